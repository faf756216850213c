namespace CloneGym.Engine.Navigation;

/// <summary>
/// For every cell and each of the four straight directions, where a straight run starting there
/// stops: at the first cell beside an obstacle corner (where a path may have to turn) or at the
/// first blocked cell. Worked out once per bake, it turns each straight scan of the search into a
/// lookup. A stop is stored as its coordinate along the run times two, plus one when it is a turn.
/// </summary>
internal sealed class StraightRuns
{
    public const int East = 0;
    public const int West = 1;
    public const int North = 2;
    public const int South = 3;

    private int[][] _stops = [[], [], [], []];
    private byte[] _turns = [];

    public int Stop(int direction, int cell) => _stops[direction][cell];

    public void Build(NavGrid grid)
    {
        var count = grid.CellCount;
        if (_stops[0].Length < count)
        {
            _stops = [new int[count], new int[count], new int[count], new int[count]];
            _turns = new byte[count];
        }

        MarkTurns(grid);
        for (var z = 0; z < grid.Depth; z++)
        {
            var row = z * grid.Width;
            var next = grid.Width * 2;
            for (var x = grid.Width - 1; x >= 0; x--)
            {
                next = Fold(grid.Walkable[row + x], _turns[row + x], 1 << East, x, next);
                _stops[East][row + x] = next;
            }

            next = -2;
            for (var x = 0; x < grid.Width; x++)
            {
                next = Fold(grid.Walkable[row + x], _turns[row + x], 1 << West, x, next);
                _stops[West][row + x] = next;
            }
        }

        for (var x = 0; x < grid.Width; x++)
        {
            var next = grid.Depth * 2;
            for (var z = grid.Depth - 1; z >= 0; z--)
            {
                var cell = (z * grid.Width) + x;
                next = Fold(grid.Walkable[cell], _turns[cell], 1 << North, z, next);
                _stops[North][cell] = next;
            }

            next = -2;
            for (var z = 0; z < grid.Depth; z++)
            {
                var cell = (z * grid.Width) + x;
                next = Fold(grid.Walkable[cell], _turns[cell], 1 << South, z, next);
                _stops[South][cell] = next;
            }
        }
    }

    private static int Fold(bool free, byte turns, int direction, int coordinate, int next) =>
        !free ? coordinate * 2 : (turns & direction) != 0 ? (coordinate * 2) + 1 : next;

    /// <summary>
    /// Which runs must stop at each cell: a run heading one way stops where a side cell opens up
    /// just past an obstacle (the side is free, the cell behind it is not).
    /// </summary>
    private void MarkTurns(NavGrid grid)
    {
        for (var z = 0; z < grid.Depth; z++)
        {
            for (var x = 0; x < grid.Width; x++)
            {
                var cell = (z * grid.Width) + x;
                if (!grid.Walkable[cell])
                {
                    _turns[cell] = 0;
                    continue;
                }

                bool n = grid.Free(x, z + 1), s = grid.Free(x, z - 1), e = grid.Free(x + 1, z), w = grid.Free(x - 1, z);
                bool ne = grid.Free(x + 1, z + 1), nw = grid.Free(x - 1, z + 1), se = grid.Free(x + 1, z - 1), sw = grid.Free(x - 1, z - 1);
                var mask = 0;
                mask |= (s && !sw) || (n && !nw) ? 1 << East : 0;
                mask |= (s && !se) || (n && !ne) ? 1 << West : 0;
                mask |= (w && !sw) || (e && !se) ? 1 << North : 0;
                mask |= (w && !nw) || (e && !ne) ? 1 << South : 0;
                _turns[cell] = (byte)mask;
            }
        }
    }
}
