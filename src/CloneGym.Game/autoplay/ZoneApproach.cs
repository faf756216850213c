namespace CloneGym.Game.Autoplay;

/// <summary>
/// Walks the player into a training zone. Standing on the zone's centre without the zone taking
/// the player in means the walk began inside its trigger: step out towards the plaza and come
/// back in, as a person would.
/// </summary>
public sealed class ZoneApproach(StickWalker walker)
{
    private const float ZoneReach = 0.6f;
    private const float StuckAtGoal = 2.5f;

    // How far in front of a zone the player steps out to walk in again.
    private const float StepOut = 9f;

    private float _atGoal;
    private bool _steppingOut;

    /// <summary>The stick's direction for this frame on the way into <paramref name="zone"/>.</summary>
    public Vector2 Steer(ChangeCam zone, Vector3 centre, Vector3 at, float dt)
    {
        if (_steppingOut)
        {
            walker.WalkTo(zone.transform.TransformPoint(new Vector3(0f, 0f, -StepOut)), at);
            var stick = walker.Steer(at, dt, ZoneReach);
            _steppingOut = walker.Goal is not null;
            return stick;
        }

        walker.WalkTo(centre, at);
        var direction = walker.Steer(at, dt, ZoneReach);
        _atGoal = walker.Goal is null ? _atGoal + dt : 0f;
        if (_atGoal >= StuckAtGoal)
        {
            _atGoal = 0f;
            _steppingOut = true;
        }

        return direction;
    }
}
