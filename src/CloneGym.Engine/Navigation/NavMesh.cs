using System.Numerics;
using CloneGym.Engine.Core;

namespace CloneGym.Engine.Navigation;

/// <summary>Queries on the current scene's navigation grid.</summary>
public static class NavMesh
{
    public const int AllAreas = -1;

    /// <summary>The nearest walkable point within <paramref name="maxDistance"/> of <paramref name="source"/>.</summary>
    public static bool SamplePosition(Vector3 source, out NavMeshHit hit, float maxDistance, int areaMask) =>
        Runtime.Current.Navigation.SamplePosition(source, out hit, maxDistance);

    /// <summary>A walkable path as corners from start to end; false when there is none.</summary>
    public static bool CalculatePath(Vector3 source, Vector3 target, int areaMask, NavMeshPath path) =>
        Runtime.Current.Navigation.CalculatePath(source, target, path);
}
