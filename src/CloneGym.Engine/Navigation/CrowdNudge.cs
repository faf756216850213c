using System.Numerics;
using CloneGym.Engine.Core;

namespace CloneGym.Engine.Navigation;

/// <summary>
/// How an agent gives way to its neighbours after its own walk: pushed apart by the crowd, kept
/// to its right when it meets another head on, never nudged off the walkable ground.
/// </summary>
internal static class CrowdNudge
{
    /// <summary>At most this far per second is an agent nudged aside by others, so a crowd parts smoothly.</summary>
    private const float MaxNudgeSpeed = 6f;

    // A nudge that would leave the walkable ground is tried along each axis alone, then dropped.
    public static Vector3 StepAside(NavMeshAgent agent, Vector3 next, float deltaTime)
    {
        var navigation = Runtime.Current.Navigation;
        var push = navigation.Crowd.Separation(agent, next, Runtime.Current.Time.frameCount);
        var length = push.Length();
        if (length < 1e-5f)
        {
            return next;
        }

        // Pushed back against its own walk, an agent would stall nose to nose with the one it
        // meets; it keeps to its right instead, and the two pass each other.
        var heading = new Vector3(agent.velocity.X, 0f, agent.velocity.Z);
        if (heading.LengthSquared() > 1e-6f && Vector3.Dot(push, heading) < 0f)
        {
            heading = Vector3.Normalize(heading);
            push += new Vector3(heading.Z, 0f, -heading.X) * length;
            length = push.Length();
        }

        var most = MaxNudgeSpeed * deltaTime;
        if (length > most)
        {
            push *= most / length;
        }

        if (!navigation.HasGrid)
        {
            return next + push;
        }

        foreach (var nudge in (ReadOnlySpan<Vector3>)[push, new Vector3(push.X, 0f, 0f), new Vector3(0f, 0f, push.Z)])
        {
            if (navigation.TryGroundHeight(next + nudge, out _))
            {
                return next + nudge;
            }
        }

        return next;
    }
}
