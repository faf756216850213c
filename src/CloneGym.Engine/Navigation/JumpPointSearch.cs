namespace CloneGym.Engine.Navigation;

/// <summary>
/// Shortest grid paths (eight moves, a diagonal only between two free sides) by jump-point
/// search: straight and diagonal runs are scanned without queuing their cells, and only cells
/// where a run must turn, beside an obstacle corner, enter the open list.
/// </summary>
internal sealed class JumpPointSearch
{
    private readonly OpenList _open = new();
    private float[] _cost = [];
    private int[] _parent = [];
    private int[] _seen = [];
    private int[] _closed = [];
    private int _stamp;
    private NavGrid _grid = null!;
    private int _goalX;
    private int _goalZ;

    /// <summary>The jump points from the goal back to the start, the goal first and the start excluded.</summary>
    public bool Search(NavGrid grid, int start, int goal, List<int> jumpPoints)
    {
        _grid = grid;
        Prepare(grid.CellCount);
        _goalX = goal % grid.Width;
        _goalZ = goal / grid.Width;
        _open.Clear();
        _cost[start] = 0f;
        _seen[start] = _stamp;
        _parent[start] = -1;
        _open.Push(start, Octile(start % grid.Width, start / grid.Width, _goalX, _goalZ));
        while (_open.Count > 0)
        {
            var cell = _open.Pop();
            if (_closed[cell] == _stamp)
            {
                continue;
            }

            if (cell == goal)
            {
                jumpPoints.Clear();
                for (var c = goal; c != start; c = _parent[c])
                {
                    jumpPoints.Add(c);
                }

                return true;
            }

            _closed[cell] = _stamp;
            Expand(cell);
        }

        return false;
    }

    private static float Octile(int x, int z, int toX, int toZ)
    {
        var dx = Math.Abs(x - toX);
        var dz = Math.Abs(z - toZ);
        var low = Math.Min(dx, dz);
        return Math.Max(dx, dz) - low + (low * 1.41421356f);
    }

    private bool Free(int x, int z) => (uint)x < (uint)_grid.Width && (uint)z < (uint)_grid.Depth && _grid.Walkable[(z * _grid.Width) + x];

    private void Expand(int cell)
    {
        var x = cell % _grid.Width;
        var z = cell / _grid.Width;
        var parent = _parent[cell];
        if (parent < 0)
        {
            for (var dz = -1; dz <= 1; dz++)
            {
                for (var dx = -1; dx <= 1; dx++)
                {
                    if ((dx != 0 || dz != 0) && (dx == 0 || dz == 0 || (Free(x + dx, z) && Free(x, z + dz))))
                    {
                        Try(cell, x, z, dx, dz);
                    }
                }
            }

            return;
        }

        var px = parent % _grid.Width;
        var pz = parent / _grid.Width;
        var sx = Math.Sign(x - px);
        var sz = Math.Sign(z - pz);
        if (sx != 0 && sz != 0)
        {
            var sideX = Free(x + sx, z);
            var sideZ = Free(x, z + sz);
            if (sideZ)
            {
                Try(cell, x, z, 0, sz);
            }

            if (sideX)
            {
                Try(cell, x, z, sx, 0);
            }

            if (sideX && sideZ)
            {
                Try(cell, x, z, sx, sz);
            }
        }
        else if (sx != 0)
        {
            ExpandStraight(cell, x, z, sx, 0, Free(x, z + 1), Free(x, z - 1), 0, 1);
        }
        else
        {
            ExpandStraight(cell, x, z, 0, sz, Free(x + 1, z), Free(x - 1, z), 1, 0);
        }
    }

    /// <summary>On from a straight run: ahead, the two diagonals ahead when their sides are free, and both sides.</summary>
    private void ExpandStraight(int cell, int x, int z, int dx, int dz, bool leftFree, bool rightFree, int sideX, int sideZ)
    {
        if (Free(x + dx, z + dz))
        {
            Try(cell, x, z, dx, dz);
            if (leftFree)
            {
                Try(cell, x, z, dx + sideX, dz + sideZ);
            }

            if (rightFree)
            {
                Try(cell, x, z, dx - sideX, dz - sideZ);
            }
        }

        if (leftFree)
        {
            Try(cell, x, z, sideX, sideZ);
        }

        if (rightFree)
        {
            Try(cell, x, z, -sideX, -sideZ);
        }
    }

    private void Try(int cell, int x, int z, int dx, int dz)
    {
        var jump = Jump(x + dx, z + dz, dx, dz);
        if (jump < 0 || _closed[jump] == _stamp)
        {
            return;
        }

        var jx = jump % _grid.Width;
        var jz = jump / _grid.Width;
        var tentative = _cost[cell] + Octile(x, z, jx, jz);
        if (_seen[jump] == _stamp && tentative >= _cost[jump])
        {
            return;
        }

        _seen[jump] = _stamp;
        _cost[jump] = tentative;
        _parent[jump] = cell;
        // A hair of extra weight on the estimate breaks ties toward the goal.
        _open.Push(jump, tentative + (Octile(jx, jz, _goalX, _goalZ) * 1.0001f));
    }

    /// <summary>Runs from (x, z) in direction (dx, dz) to the next jump point, or -1 at a dead end.</summary>
    private int Jump(int x, int z, int dx, int dz)
    {
        if (dx == 0 || dz == 0)
        {
            return JumpStraight(x, z, dx, dz);
        }

        while (true)
        {
            if (!Free(x, z))
            {
                return -1;
            }

            if ((x == _goalX && z == _goalZ) || JumpStraight(x + dx, z, dx, 0) >= 0 || JumpStraight(x, z + dz, 0, dz) >= 0)
            {
                return (z * _grid.Width) + x;
            }

            if (!Free(x + dx, z) || !Free(x, z + dz))
            {
                return -1;
            }

            x += dx;
            z += dz;
        }
    }

    /// <summary>A straight run, looked up: the goal if the run passes it, else the turn it stops at, else -1.</summary>
    private int JumpStraight(int x, int z, int dx, int dz)
    {
        if (!Free(x, z))
        {
            return -1;
        }

        var direction = dx > 0 ? StraightRuns.East : dx < 0 ? StraightRuns.West : dz > 0 ? StraightRuns.North : StraightRuns.South;
        var stop = _grid.Runs.Stop(direction, (z * _grid.Width) + x);
        var at = stop >> 1;
        var turns = (stop & 1) != 0;
        var from = dx != 0 ? x : z;
        var goalAlong = dx != 0 ? _goalX : _goalZ;
        var sameLine = dx != 0 ? _goalZ == z : _goalX == x;
        var step = dx != 0 ? dx : dz;
        if (sameLine && (goalAlong - from) * step >= 0 && ((at - goalAlong) * step > 0 || (turns && at == goalAlong)))
        {
            return (_goalZ * _grid.Width) + _goalX;
        }

        if (!turns)
        {
            return -1;
        }

        return dx != 0 ? (z * _grid.Width) + at : (at * _grid.Width) + x;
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
}
