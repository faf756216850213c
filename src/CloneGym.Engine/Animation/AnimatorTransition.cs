namespace CloneGym.Engine.Animation;

/// <summary>
/// A way out of a state (or out of any state when <see cref="from"/> is null): taken when every
/// condition holds and, with <see cref="exitTime"/> set, once the clip has played that far.
/// </summary>
public sealed record AnimatorTransition(string? from, string to, IReadOnlyList<AnimatorCondition> conditions, float? exitTime = null)
{
    public AnimatorTransition(string? from, string to, float? exitTime, params AnimatorCondition[] conditions)
        : this(from, to, (IReadOnlyList<AnimatorCondition>)conditions, exitTime)
    {
    }
}
