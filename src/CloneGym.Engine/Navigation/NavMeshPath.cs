using System.Numerics;

namespace CloneGym.Engine.Navigation;

/// <summary>The corners of a path from start to end, start and end included.</summary>
public sealed class NavMeshPath
{
    public Vector3[] corners { get; internal set; } = [];

    public NavMeshPathStatus status { get; internal set; } = NavMeshPathStatus.PathInvalid;

    public void ClearCorners()
    {
        corners = [];
        status = NavMeshPathStatus.PathInvalid;
    }
}
