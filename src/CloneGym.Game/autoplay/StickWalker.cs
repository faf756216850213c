namespace CloneGym.Game.Autoplay;

/// <summary>
/// Walks the player to a point with the joystick along the navigation grid's path, corner by
/// corner. When the body stops getting anywhere (a planter, a clone, a railing) it asks for a new
/// path from where it stands, and if that does not free it, steps aside for a moment first.
/// </summary>
public sealed class StickWalker
{
    private const float CornerReach = 0.45f;
    private const float StuckCheck = 0.8f;
    private const float StuckDistance = 0.25f;
    private const float SidestepTime = 0.5f;

    private readonly NavMeshPath _path = new();
    private readonly RandomSource _random;
    private Vector3 _goal;
    private int _corner;
    private bool _hasPath;
    private float _checkTimer;
    private Vector3 _checkFrom;
    private int _stuckCount;
    private float _sidestep;
    private Vector2 _sidestepDirection;

    public StickWalker(RandomSource random) => _random = random;

    /// <summary>Where the walk goes; null while standing.</summary>
    public Vector3? Goal { get; private set; }

    /// <summary>Times the walker found itself stuck and looked for a way round.</summary>
    public int Unsticks { get; private set; }

    public void WalkTo(Vector3 goal, Vector3 from)
    {
        if (Goal is { } current && Flat(current - goal).LengthSquared() < 0.01f)
        {
            return;
        }

        Goal = goal;
        _goal = goal;
        _stuckCount = 0;
        Plan(from);
    }

    public void Stop() => Goal = null;

    /// <summary>The stick's direction for this frame; zero once within <paramref name="reach"/> of the goal.</summary>
    public Vector2 Steer(Vector3 at, float dt, float reach)
    {
        if (Goal is null)
        {
            return Vector2.Zero;
        }

        if (Flat(_goal - at).Length() <= reach)
        {
            Goal = null;
            return Vector2.Zero;
        }

        if (_sidestep > 0f)
        {
            _sidestep -= dt;
            if (_sidestep <= 0f)
            {
                Plan(at);
            }

            return _sidestepDirection;
        }

        WatchProgress(at, dt);
        var aim = _goal;
        if (_hasPath)
        {
            while (_corner < _path.corners.Length - 1 && Flat(_path.corners[_corner] - at).Length() < CornerReach)
            {
                _corner++;
            }

            aim = _path.corners[_corner];
        }

        var flat = Flat(aim - at);
        return flat.LengthSquared() < 1e-6f ? Vector2.Zero : Vector2.Normalize(flat);
    }

    private void WatchProgress(Vector3 at, float dt)
    {
        _checkTimer -= dt;
        if (_checkTimer > 0f)
        {
            return;
        }

        var moved = Flat(at - _checkFrom).Length();
        _checkFrom = at;
        _checkTimer = StuckCheck;
        if (moved >= StuckDistance)
        {
            _stuckCount = 0;
            return;
        }

        Unsticks++;
        _stuckCount++;
        if (_stuckCount == 1)
        {
            Plan(at);
            return;
        }

        // A fresh path from here did not help: step off at an angle, then try again.
        var angle = _random.Range(0f, MathF.PI * 2f);
        _sidestepDirection = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        _sidestep = SidestepTime;
        _stuckCount = 0;
    }

    private void Plan(Vector3 from)
    {
        _corner = 0;
        _checkFrom = from;
        _checkTimer = StuckCheck;
        var start = NavMesh.SamplePosition(from, out var near, 2f, NavMesh.AllAreas) ? near.position : from;
        var end = NavMesh.SamplePosition(_goal, out var goalNear, 3f, NavMesh.AllAreas) ? goalNear.position : _goal;
        _hasPath = NavMesh.CalculatePath(start, end, NavMesh.AllAreas, _path) && _path.corners.Length > 0;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
