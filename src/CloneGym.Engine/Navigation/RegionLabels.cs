namespace CloneGym.Engine.Navigation;

/// <summary>Numbers the grid's connected areas with a flood fill.</summary>
internal sealed class RegionLabels
{
    private int[] _queue = [];

    /// <summary>Numbers the connected areas (1, 2, ...) so that unreachable targets are known without a search.</summary>
    public void Label(NavGrid grid)
    {
        if (_queue.Length < grid.CellCount)
        {
            _queue = new int[grid.CellCount];
        }

        var region = 0;
        for (var seed = 0; seed < grid.CellCount; seed++)
        {
            if (!grid.Walkable[seed] || grid.Region[seed] != 0)
            {
                continue;
            }

            region++;
            grid.Region[seed] = region;
            int head = 0, tail = 0;
            _queue[tail++] = seed;
            while (head < tail)
            {
                var cell = _queue[head++];
                var cx = cell % grid.Width;
                var cz = cell / grid.Width;
                // Four neighbours suffice: a diagonal move needs both cells beside it free anyway.
                Flood(grid, cx + 1, cz, region, ref tail);
                Flood(grid, cx - 1, cz, region, ref tail);
                Flood(grid, cx, cz + 1, region, ref tail);
                Flood(grid, cx, cz - 1, region, ref tail);
            }
        }
    }

    private void Flood(NavGrid grid, int x, int z, int region, ref int tail)
    {
        if (!grid.Free(x, z))
        {
            return;
        }

        var next = grid.Index(x, z);
        if (grid.Region[next] == 0)
        {
            grid.Region[next] = region;
            _queue[tail++] = next;
        }
    }
}
