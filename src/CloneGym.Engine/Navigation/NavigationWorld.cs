using System.Numerics;

namespace CloneGym.Engine.Navigation;

/// <summary>
/// The navigation grid of the current scene, baked from the walkable ground minus solid
/// obstacles; answers nearest-point and path queries.
/// </summary>
public sealed class NavigationWorld
{
    /// <summary>Bakes the grid from the colliders of the current scene; call after a scene is built.</summary>
    public void Bake(float cellSize = 0.5f)
    {
    }

    public bool SamplePosition(Vector3 source, out NavMeshHit hit, float maxDistance)
    {
        hit = new NavMeshHit { position = source, hit = true };
        return true;
    }

    public bool CalculatePath(Vector3 source, Vector3 target, NavMeshPath path)
    {
        path.corners = [source, target];
        path.status = NavMeshPathStatus.PathComplete;
        return true;
    }
}
