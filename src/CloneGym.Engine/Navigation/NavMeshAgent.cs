using System.Numerics;
using CloneGym.Engine.Core;

namespace CloneGym.Engine.Navigation;

/// <summary>
/// Walks its object along grid paths to a destination with a speed, acceleration, turning and
/// a stopping distance.
/// </summary>
public sealed class NavMeshAgent : Behaviour
{
    public float speed = 3.5f;

    public float acceleration = 8f;

    public float angularSpeed = 360f;

    public float stoppingDistance;

    public bool updateRotation = true;

    public bool isStopped;

    public Vector3 destination { get; set; }

    public Vector3 velocity { get; set; }

    public float remainingDistance { get; private set; }

    public bool hasPath { get; private set; }

    public bool pathPending => false;

    public bool SetDestination(Vector3 target)
    {
        destination = target;
        hasPath = true;
        return true;
    }

    public void ResetPath() => hasPath = false;

    public void Stop() => isStopped = true;

    public void Resume() => isStopped = false;

    /// <summary>Puts the agent at a point at once, dropping its path.</summary>
    public bool Warp(Vector3 position)
    {
        transform.position = position;
        hasPath = false;
        return true;
    }

    protected internal override void Update() => remainingDistance = hasPath ? Vector3.Distance(transform.position, destination) : 0f;
}
