using System.Numerics;

namespace CloneGym.Engine.Navigation;

/// <summary>
/// A* over the grid's cells (eight moves, no corner cutting, octile distance), then string
/// pulling: each corner is kept only where the straight line from the last kept corner would
/// leave the walkable cells. Its buffers live as long as it does, so queries do not allocate.
/// </summary>
internal sealed class GridPathfinder
{
    private readonly List<int> _cells = [];
    private float[] _cost = [];
    private int[] _parent = [];
    private int[] _seen = [];
    private int[] _closed = [];
    private int[] _heapNode = new int[256];
    private float[] _heapKey = new float[256];
    private int _heapCount;
    private int _stamp;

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

        if (!Search(grid, startCell, goalCell))
        {
            return false;
        }

        _cells.Clear();
        for (var cell = goalCell; cell != startCell; cell = _parent[cell])
        {
            _cells.Add(cell);
        }

        _cells.Reverse();
        Pull(grid, start, goal, corners);
        return true;
    }

    private void Pull(NavGrid grid, Vector3 start, Vector3 goal, List<Vector3> corners)
    {
        corners.Add(start);
        var anchor = start;
        // _cells runs from the cell after the start to the goal cell; the goal point replaces the last one.
        for (var i = 0; i < _cells.Count - 1; i++)
        {
            var next = i + 1 == _cells.Count - 1 ? goal : grid.Center(_cells[i + 1]);
            if (!grid.LineOfSight(anchor, next))
            {
                anchor = grid.Center(_cells[i]);
                corners.Add(anchor);
            }
        }

        corners.Add(goal);
    }

    private bool Search(NavGrid grid, int startCell, int goalCell)
    {
        Prepare(grid.CellCount);
        var goalX = goalCell % grid.Width;
        var goalZ = goalCell / grid.Width;
        _cost[startCell] = 0f;
        _seen[startCell] = _stamp;
        _heapCount = 0;
        Push(startCell, Heuristic(startCell % grid.Width, startCell / grid.Width, goalX, goalZ));
        while (_heapCount > 0)
        {
            var cell = Pop();
            if (_closed[cell] == _stamp)
            {
                continue;
            }

            if (cell == goalCell)
            {
                return true;
            }

            _closed[cell] = _stamp;
            var x = cell % grid.Width;
            var z = cell / grid.Width;
            var cost = _cost[cell];
            for (var move = 0; move < GridMoves.Count; move++)
            {
                if (!GridMoves.TryStep(grid, cell, x, z, move, out var next) || _closed[next] == _stamp)
                {
                    continue;
                }

                var tentative = cost + GridMoves.Cost(move);
                if (_seen[next] == _stamp && tentative >= _cost[next])
                {
                    continue;
                }

                _seen[next] = _stamp;
                _cost[next] = tentative;
                _parent[next] = cell;
                Push(next, tentative + Heuristic(next % grid.Width, next / grid.Width, goalX, goalZ));
            }
        }

        return false;
    }

    /// <summary>Octile distance, leaning a hair toward the goal so equal-cost ties go deeper first.</summary>
    private static float Heuristic(int x, int z, int goalX, int goalZ)
    {
        var dx = Math.Abs(x - goalX);
        var dz = Math.Abs(z - goalZ);
        var low = Math.Min(dx, dz);
        return (Math.Max(dx, dz) - low + (low * GridMoves.Diagonal)) * 1.001f;
    }

    private void Prepare(int cells)
    {
        if (_cost.Length < cells)
        {
            _cost = new float[cells];
            _parent = new int[cells];
            _seen = new int[cells];
            _closed = new int[cells];
            _stamp = 0;
        }

        _stamp++;
    }

    private void Push(int node, float key)
    {
        if (_heapCount == _heapNode.Length)
        {
            Array.Resize(ref _heapNode, _heapCount * 2);
            Array.Resize(ref _heapKey, _heapCount * 2);
        }

        var i = _heapCount++;
        while (i > 0)
        {
            var parent = (i - 1) >> 1;
            if (_heapKey[parent] <= key)
            {
                break;
            }

            _heapNode[i] = _heapNode[parent];
            _heapKey[i] = _heapKey[parent];
            i = parent;
        }

        _heapNode[i] = node;
        _heapKey[i] = key;
    }

    private int Pop()
    {
        var top = _heapNode[0];
        var lastNode = _heapNode[--_heapCount];
        var lastKey = _heapKey[_heapCount];
        var i = 0;
        while (true)
        {
            var child = (i * 2) + 1;
            if (child >= _heapCount)
            {
                break;
            }

            if (child + 1 < _heapCount && _heapKey[child + 1] < _heapKey[child])
            {
                child++;
            }

            if (_heapKey[child] >= lastKey)
            {
                break;
            }

            _heapNode[i] = _heapNode[child];
            _heapKey[i] = _heapKey[child];
            i = child;
        }

        _heapNode[i] = lastNode;
        _heapKey[i] = lastKey;
        return top;
    }
}
