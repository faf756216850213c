using System.Numerics;

namespace CloneGym.Engine.Navigation;

/// <summary>
/// Grid paths as corners: a straight line when it stays on walkable cells, otherwise the jump
/// points of a shortest grid path, string-pulled so that a jump point is kept only where the
/// line from the last kept corner would leave the walkable cells. Buffers are reused.
/// </summary>
internal sealed class GridPathfinder
{
    private readonly JumpPointSearch _search = new();
    private readonly List<int> _jumpPoints = [];
    private readonly List<Vector3> _points = [];

    /// <summary>Corners from <paramref name="start"/> to <paramref name="goal"/>, both on walkable cells of one region.</summary>
    public bool FindCorners(NavGrid grid, Vector3 start, int startCell, Vector3 goal, int goalCell, List<Vector3> corners)
    {
        corners.Clear();
        if (startCell == goalCell || grid.LineOfSight(start, goal))
        {
            corners.Add(start);
            corners.Add(goal);
            return true;
        }

        if (!_search.Search(grid, startCell, goalCell, _jumpPoints))
        {
            return false;
        }

        // The grid path runs between cell centres; the real start and goal sit somewhere in
        // their cells, so each is joined to its cell's centre, a leg that never leaves the cell.
        _points.Clear();
        _points.Add(grid.Center(startCell));
        for (var i = _jumpPoints.Count - 1; i >= 0; i--)
        {
            _points.Add(grid.Center(_jumpPoints[i]));
        }

        _points.Add(goal);
        corners.Add(start);
        var anchor = start;
        for (var i = 0; i < _points.Count - 1; i++)
        {
            if (!grid.LineOfSight(anchor, _points[i + 1]))
            {
                anchor = _points[i];
                corners.Add(anchor);
            }
        }

        corners.Add(goal);
        return true;
    }
}
