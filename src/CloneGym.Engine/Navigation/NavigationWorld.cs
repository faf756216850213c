using System.Numerics;
using CloneGym.Engine.Physics;

namespace CloneGym.Engine.Navigation;

/// <summary>
/// The navigation grid of the current scene, baked from the walkable ground minus solid
/// obstacles; answers nearest-point and path queries.
/// </summary>
public sealed class NavigationWorld
{
    /// <summary>How far a path's start may lie off the grid and still be pulled onto it.</summary>
    private const float StartSnapDistance = 2f;

    private readonly NavGrid _grid = new();
    private readonly NavGridBaker _baker = new();
    private readonly GridPathfinder _pathfinder = new();
    private readonly List<Vector3> _corners = [];

    /// <summary>How far obstacles are widened when baking: the agents' radius.</summary>
    public float AgentRadius { get; set; } = 0.4f;

    /// <summary>The running agents that keep apart from each other.</summary>
    internal AgentCrowd Crowd { get; } = new();

    public bool HasGrid => _grid.WalkableCount > 0;

    public float CellSize => _grid.CellSize;

    public int WalkableCellCount => _grid.WalkableCount;

    /// <summary>Bakes the grid from the colliders of the current scene; call after a scene is built.</summary>
    public void Bake(float cellSize = 0.5f)
    {
        if (cellSize <= 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(cellSize), "The cell size must be positive.");
        }

        _baker.Bake(_grid, Core.Runtime.Current.Objects.FindAll<Collider>(), cellSize, AgentRadius);
    }

    /// <summary>Forgets the grid, as for a scene that has none; agents then walk straight.</summary>
    public void Clear() => _grid.Clear();

    public bool SamplePosition(Vector3 source, out NavMeshHit hit, float maxDistance)
    {
        hit = default;
        if (!HasGrid || !GridSearch.Nearest(_grid, source, maxDistance, 0, out var point, out _))
        {
            return false;
        }

        hit = new NavMeshHit { position = point, distance = Vector3.Distance(source, point), hit = true };
        return true;
    }

    public bool CalculatePath(Vector3 source, Vector3 target, NavMeshPath path)
    {
        var status = FindPath(source, target, _corners);
        path.status = status;
        if (status == NavMeshPathStatus.PathInvalid)
        {
            path.corners = [];
        }
        else if (path.corners.Length == _corners.Count)
        {
            // A path asked for again and again (a guide line, four times a second) mostly keeps
            // its number of corners: its own array is filled again instead of a new one made.
            _corners.CopyTo(path.corners);
        }
        else
        {
            path.corners = [.. _corners];
        }

        return status != NavMeshPathStatus.PathInvalid;
    }

    /// <summary>The walkable ground height under a point, when the point is over the grid.</summary>
    internal bool TryGroundHeight(Vector3 point, out float height)
    {
        var cell = HasGrid ? _grid.WalkableCellAt(point) : -1;
        height = cell >= 0 ? _grid.Height[cell] : point.Y;
        return cell >= 0;
    }

    /// <summary>
    /// Fills <paramref name="corners"/> with a path; a target off the grid or out of reach is
    /// replaced by the nearest point the start connects to, and the path is partial.
    /// </summary>
    internal NavMeshPathStatus FindPath(Vector3 source, Vector3 target, List<Vector3> corners)
    {
        corners.Clear();
        if (!HasGrid || !GridSearch.Nearest(_grid, source, StartSnapDistance, 0, out var start, out var startCell))
        {
            return NavMeshPathStatus.PathInvalid;
        }

        var region = _grid.Region[startCell];
        var goalCell = _grid.WalkableCellAt(target);
        var status = NavMeshPathStatus.PathComplete;
        var goal = new Vector3(target.X, goalCell >= 0 ? _grid.Height[goalCell] : target.Y, target.Z);
        if (goalCell < 0 || _grid.Region[goalCell] != region)
        {
            if (!GridSearch.Nearest(_grid, target, float.PositiveInfinity, region, out goal, out goalCell))
            {
                return NavMeshPathStatus.PathInvalid;
            }

            status = NavMeshPathStatus.PathPartial;
        }

        return _pathfinder.FindCorners(_grid, start, startCell, goal, goalCell, corners) ? status : NavMeshPathStatus.PathInvalid;
    }
}
