namespace CloneGym.Desktop.Rendering;

/// <summary>
/// Decides, frame by frame, whether the sky and scenery are drawn or taken from the kept copy.
/// A copy is made once the view has stood still for one frame: while the camera follows a walking
/// player every frame differs, and making a copy nobody reuses would only cost.
/// </summary>
public sealed class SceneryReuse
{
    private SceneryKey? _last;
    private SceneryKey? _kept;

    public SceneryPlan Next(in SceneryKey key)
    {
        var plan = _kept == key ? SceneryPlan.Reuse : _last == key ? SceneryPlan.Build : SceneryPlan.Direct;
        if (plan == SceneryPlan.Build)
        {
            _kept = key;
        }

        _last = key;
        return plan;
    }

    /// <summary>The kept copy is gone (its target was dropped): the next still frame makes a new one.</summary>
    public void Forget() => _kept = null;
}
