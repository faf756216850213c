namespace CloneGym.Engine.Navigation;

/// <summary>Keeps agents off ledges: no walkable cell is left beside one more than a step higher or lower.</summary>
internal sealed class CliffTrim
{
    private bool[] _cliff = [];

    /// <summary>
    /// Drops both cells of every neighbouring pair whose heights differ by more than a step, so
    /// that a deck's rim and the ground at its foot are never walked between.
    /// </summary>
    public void Trim(NavGrid grid)
    {
        if (_cliff.Length < grid.CellCount)
        {
            _cliff = new bool[grid.CellCount];
        }

        var low = float.PositiveInfinity;
        var high = float.NegativeInfinity;
        for (var i = 0; i < grid.CellCount; i++)
        {
            if (grid.Walkable[i])
            {
                low = MathF.Min(low, grid.Height[i]);
                high = MathF.Max(high, grid.Height[i]);
            }
        }

        if (high - low <= NavGrid.MaxClimb)
        {
            return;
        }

        Array.Clear(_cliff, 0, grid.CellCount);
        var any = false;
        for (var z = 0; z < grid.Depth; z++)
        {
            for (var x = 0; x < grid.Width; x++)
            {
                var index = grid.Index(x, z);
                if (!grid.Walkable[index])
                {
                    continue;
                }

                // Forward half of the neighbourhood only: each pair is looked at once.
                Compare(grid, index, x + 1, z, ref any);
                Compare(grid, index, x - 1, z + 1, ref any);
                Compare(grid, index, x, z + 1, ref any);
                Compare(grid, index, x + 1, z + 1, ref any);
            }
        }

        if (!any)
        {
            return;
        }

        for (var i = 0; i < grid.CellCount; i++)
        {
            if (_cliff[i])
            {
                grid.Walkable[i] = false;
            }
        }
    }

    private void Compare(NavGrid grid, int index, int x, int z, ref bool any)
    {
        if (!grid.InBounds(x, z))
        {
            return;
        }

        var other = grid.Index(x, z);
        if (grid.Walkable[other] && MathF.Abs(grid.Height[other] - grid.Height[index]) > NavGrid.MaxClimb)
        {
            _cliff[index] = true;
            _cliff[other] = true;
            any = true;
        }
    }
}
