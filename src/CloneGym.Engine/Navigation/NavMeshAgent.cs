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

    /// <summary>How much room the agent keeps around itself, at scale 1; it grows with the object's scale.</summary>
    public float radius = 0.4f;

    /// <summary>Step aside from other agents instead of walking through them.</summary>
    public bool avoidance = true;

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

    internal float WorldRadius => radius * MathF.Abs(transform.lossyScale.X);

    protected internal override void OnEnable()
    {
        var navigation = Runtime.Current.Navigation;
        if (navigation.TryGroundHeight(transform.position, out var ground))
        {
            var position = transform.position;
            transform.position = new Vector3(position.X, ground, position.Z);
        }

        if (avoidance)
        {
            navigation.Crowd.Add(this);
        }
    }

    protected internal override void OnDisable()
    {
        Runtime.Current.Navigation.Crowd.Remove(this);
        hasPath = false;
        _path.Clear();
        remainingDistance = 0f;
        Halt();
    }

    protected internal override void Update()
    {
        var position = transform.position;
        var next = position;
        var deltaTime = Runtime.Current.Time.deltaTime;
        if (!hasPath)
        {
            Halt();
        }
        else
        {
            remainingDistance = _path.RemainingFrom(position);
            if (isStopped || Arrived())
            {
                Halt();
            }
            else
            {
                next = Walk(position, deltaTime);
            }
        }

        if (avoidance)
        {
            next = CrowdNudge.StepAside(this, next, deltaTime);
        }

        if (next == position)
        {
            return;
        }

        var navigation = Runtime.Current.Navigation;
        if (navigation.TryGroundHeight(next, out var ground))
        {
            next.Y = ground;
        }

        transform.position = next;
        if (hasPath)
        {
            remainingDistance = _path.RemainingFrom(next);
            if (Arrived())
            {
                Halt();
            }
        }
    }

    private Vector3 Walk(Vector3 position, float deltaTime)
    {
        var wanted = speed;
        if (autoBraking)
        {
            wanted = MathF.Min(wanted, MathF.Sqrt(2f * MathF.Max(acceleration, 1e-3f) * (remainingDistance - stoppingDistance)));
        }

        _speed = Mathf.MoveTowards(_speed, wanted, acceleration * deltaTime);
        var travel = MathF.Min(_speed * deltaTime, remainingDistance - stoppingDistance);
        var moved = _path.Advance(position, MathF.Max(travel, 0f));

        // The velocity is the walk alone: being nudged by a neighbour is not walking.
        velocity = deltaTime > 0f ? (moved - position) / deltaTime : Vector3.Zero;
        Turn(velocity, deltaTime);
        return moved;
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
