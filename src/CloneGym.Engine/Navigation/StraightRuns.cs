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

    public int Stop(int direction, int cell) => _stops[direction][cell];

    public void Build(NavGrid grid)
    {
        var count = grid.CellCount;
        if (_stops[0].Length < count)
        {
            _stops = [new int[count], new int[count], new int[count], new int[count]];
        }

        for (var z = 0; z < grid.Depth; z++)
        {
            var next = grid.Width * 2;
            for (var x = grid.Width - 1; x >= 0; x--)
            {
                next = Fold(grid.Free(x, z), Turns(grid, x, z, 1, 0), x, next);
                _stops[East][grid.Index(x, z)] = next;
            }

            next = -2;
            for (var x = 0; x < grid.Width; x++)
            {
                next = Fold(grid.Free(x, z), Turns(grid, x, z, -1, 0), x, next);
                _stops[West][grid.Index(x, z)] = next;
            }
        }

        for (var x = 0; x < grid.Width; x++)
        {
            var next = grid.Depth * 2;
            for (var z = grid.Depth - 1; z >= 0; z--)
            {
                next = Fold(grid.Free(x, z), Turns(grid, x, z, 0, 1), z, next);
                _stops[North][grid.Index(x, z)] = next;
            }

            next = -2;
            for (var z = 0; z < grid.Depth; z++)
            {
                next = Fold(grid.Free(x, z), Turns(grid, x, z, 0, -1), z, next);
                _stops[South][grid.Index(x, z)] = next;
            }
        }
    }

    private static int Fold(bool free, bool turns, int coordinate, int next) =>
        !free ? coordinate * 2 : turns ? (coordinate * 2) + 1 : next;

    /// <summary>A run heading (dx, dz) must stop here when a side cell opens up just past an obstacle.</summary>
    private static bool Turns(NavGrid grid, int x, int z, int dx, int dz) => dx != 0
        ? (grid.Free(x, z - 1) && !grid.Free(x - dx, z - 1)) || (grid.Free(x, z + 1) && !grid.Free(x - dx, z + 1))
        : (grid.Free(x - 1, z) && !grid.Free(x - 1, z - dz)) || (grid.Free(x + 1, z) && !grid.Free(x + 1, z - dz));
}
