using System.Numerics;
using CloneGym.Engine.Core;
using CloneGym.Engine.Maths;

namespace CloneGym.Engine.Navigation;

/// <summary>
/// Walks its object along grid paths to a destination with a speed, acceleration, turning and
/// a stopping distance. Without a baked grid it walks straight. Switched off, it does nothing
/// and forgets its path.
/// </summary>
public sealed class NavMeshAgent : Behaviour
{
    /// <summary>A destination that moves less than this keeps the path already found.</summary>
    private const float RepathDistance = 0.1f;

    private const float ArriveEpsilon = 1e-4f;

    public float speed = 3.5f;

    public float acceleration = 8f;

    public float angularSpeed = 360f;

    public float stoppingDistance;

    public bool updateRotation = true;

    /// <summary>Slow down ahead of the end so as to stop there rather than overshoot.</summary>
    public bool autoBraking = true;

    public bool isStopped;

    [NotCopied]
    private readonly AgentPath _path = new();

    private Vector3 _destination;

    [NotCopied]
    private Vector3 _pathTarget;

    [NotCopied]
    private float _speed;

    public Vector3 destination
    {
        get => _destination;
        set => SetDestination(value);
    }

    [field: NotCopied]
    public Vector3 velocity { get; set; }

    /// <summary>Length of the path still to walk; zero without a path.</summary>
    [field: NotCopied]
    public float remainingDistance { get; private set; }

    [field: NotCopied]
    public bool hasPath { get; private set; }

    public bool pathPending => false;

    [field: NotCopied]
    public NavMeshPathStatus pathStatus { get; private set; } = NavMeshPathStatus.PathInvalid;

    /// <summary>The corner the agent is walking toward.</summary>
    public Vector3 steeringTarget => hasPath ? _path.NextCorner : transform.position;

    /// <summary>The corners of the current path, start first.</summary>
    public IReadOnlyList<Vector3> pathCorners => _path.Corners;

    /// <summary>Finds a path to <paramref name="target"/>; false when none can be found or the agent is not running.</summary>
    public bool SetDestination(Vector3 target)
    {
        _destination = target;
        if (!isActiveAndEnabled)
        {
            return false;
        }

        if (hasPath && Vector3.DistanceSquared(target, _pathTarget) < RepathDistance * RepathDistance)
        {
            return true;
        }

        var navigation = Runtime.Current.Navigation;
        var position = transform.position;
        if (navigation.HasGrid)
        {
            pathStatus = navigation.FindPath(position, target, _path.Corners);
            _path.Next = 1;
        }
        else
        {
            _path.Straight(position, target);
            pathStatus = NavMeshPathStatus.PathComplete;
        }

        hasPath = pathStatus != NavMeshPathStatus.PathInvalid;
        if (!hasPath)
        {
            _path.Clear();
        }

        _pathTarget = target;
        remainingDistance = hasPath ? _path.RemainingFrom(position) : 0f;
        return hasPath;
    }

    public void ResetPath()
    {
        hasPath = false;
        _path.Clear();
        remainingDistance = 0f;
        pathStatus = NavMeshPathStatus.PathInvalid;
        Halt();
    }

    public void Stop()
    {
        isStopped = true;
        Halt();
    }

    public void Resume() => isStopped = false;

    /// <summary>Puts the agent at a point at once (on the grid's ground when there is one), dropping its path.</summary>
    public bool Warp(Vector3 position)
    {
        var navigation = Runtime.Current.Navigation;
        var onGrid = navigation.TryGroundHeight(position, out var ground);
        if (onGrid)
        {
            position.Y = ground;
        }

        transform.position = position;
        ResetPath();
        return onGrid || !navigation.HasGrid;
    }

    protected internal override void OnEnable()
    {
        if (Runtime.Current.Navigation.TryGroundHeight(transform.position, out var ground))
        {
            var position = transform.position;
            transform.position = new Vector3(position.X, ground, position.Z);
        }
    }

    protected internal override void OnDisable()
    {
        hasPath = false;
        _path.Clear();
        remainingDistance = 0f;
        Halt();
    }

    protected internal override void Update()
    {
        if (!hasPath)
        {
            Halt();
            return;
        }

        var position = transform.position;
        remainingDistance = _path.RemainingFrom(position);
        if (isStopped || Arrived())
        {
            Halt();
            return;
        }

        var deltaTime = Runtime.Current.Time.deltaTime;
        var wanted = speed;
        if (autoBraking)
        {
            wanted = MathF.Min(wanted, MathF.Sqrt(2f * MathF.Max(acceleration, 1e-3f) * (remainingDistance - stoppingDistance)));
        }

        _speed = Mathf.MoveTowards(_speed, wanted, acceleration * deltaTime);
        var travel = MathF.Min(_speed * deltaTime, remainingDistance - stoppingDistance);
        var moved = _path.Advance(position, MathF.Max(travel, 0f));
        if (Runtime.Current.Navigation.TryGroundHeight(moved, out var ground))
        {
            moved.Y = ground;
        }

        transform.position = moved;
        velocity = deltaTime > 0f ? (moved - position) / deltaTime : Vector3.Zero;
        Turn(velocity, deltaTime);
        remainingDistance = _path.RemainingFrom(moved);
        if (Arrived())
        {
            Halt();
        }
    }

    private bool Arrived() => remainingDistance <= stoppingDistance + ArriveEpsilon;

    private void Halt()
    {
        velocity = Vector3.Zero;
        _speed = 0f;
    }

    private void Turn(Vector3 motion, float deltaTime)
    {
        if (!updateRotation || (motion.X * motion.X) + (motion.Z * motion.Z) < 1e-8f)
        {
            return;
        }

        var forward = transform.forward;
        var current = MathF.Atan2(forward.X, forward.Z) * Mathf.Rad2Deg;
        var wanted = MathF.Atan2(motion.X, motion.Z) * Mathf.Rad2Deg;
        var delta = Mathf.DeltaAngle(current, wanted);
        var step = angularSpeed * deltaTime;
        var yaw = current + Math.Clamp(delta, -step, step);
        transform.rotation = Vec.Euler(0f, yaw, 0f);
    }
}
