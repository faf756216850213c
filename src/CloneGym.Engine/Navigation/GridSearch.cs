using System.Numerics;

namespace CloneGym.Engine.Navigation;

/// <summary>Nearest walkable point on the grid, searched in square rings around the query cell.</summary>
internal static class GridSearch
{
    private const float Inset = 1e-3f;

    /// <summary>
    /// The walkable point nearest to <paramref name="source"/> (3D distance, at ground height)
    /// within <paramref name="maxDistance"/>; with <paramref name="region"/> above zero only that
    /// region's cells count.
    /// </summary>
    public static bool Nearest(NavGrid grid, Vector3 source, float maxDistance, int region, out Vector3 point, out int cell)
    {
        point = source;
        cell = -1;
        if (grid.WalkableCount == 0 || !(maxDistance >= 0f))
        {
            return false;
        }

        var sx = grid.CellX(source.X);
        var sz = grid.CellZ(source.Z);
        var bestSquared = maxDistance * maxDistance;

        // The first ring that reaches the grid, and the last one any cell could lie on.
        var first = Math.Max(0, Math.Max(Math.Max(-sx, sx - (grid.Width - 1)), Math.Max(-sz, sz - (grid.Depth - 1))));
        var last = Math.Max(Math.Max(Math.Abs(sx), Math.Abs(sx - (grid.Width - 1))), Math.Max(Math.Abs(sz), Math.Abs(sz - (grid.Depth - 1))));
        for (var ring = first; ring <= last; ring++)
        {
            // Every cell on this ring is at least (ring - 1) cells away across the plane.
            var reach = MathF.Max(0f, (ring - 1) * grid.CellSize);
            if (reach * reach > bestSquared)
            {
                break;
            }

            for (var z = sz - ring; z <= sz + ring; z++)
            {
                if (z < 0 || z >= grid.Depth)
                {
                    continue;
                }

                var edge = z == sz - ring || z == sz + ring;
                for (var x = sx - ring; x <= sx + ring; x += edge ? 1 : Math.Max(1, 2 * ring))
                {
                    if (x >= 0 && x < grid.Width)
                    {
                        Consider(grid, source, region, grid.Index(x, z), ref bestSquared, ref point, ref cell);
                    }
                }
            }
        }

        return cell >= 0;
    }

    private static void Consider(NavGrid grid, Vector3 source, int region, int index, ref float bestSquared, ref Vector3 point, ref int cell)
    {
        if (!grid.Walkable[index] || (region > 0 && grid.Region[index] != region))
        {
            return;
        }

        var x = index % grid.Width;
        var z = index / grid.Width;
        var minX = grid.OriginX + (x * grid.CellSize);
        var minZ = grid.OriginZ + (z * grid.CellSize);
        // A point over its own cell stays where it is; for other cells, the nearest point just
        // inside them, so that it maps back to the same cell.
        var own = grid.CellX(source.X) == x && grid.CellZ(source.Z) == z;
        var inset = own ? 0f : Math.Min(Inset, grid.CellSize * 0.25f);
        var candidate = new Vector3(
            own ? source.X : Math.Clamp(source.X, minX + inset, minX + grid.CellSize - inset),
            grid.Height[index],
            own ? source.Z : Math.Clamp(source.Z, minZ + inset, minZ + grid.CellSize - inset));
        var squared = Vector3.DistanceSquared(source, candidate);
        if (squared <= bestSquared && (cell < 0 || squared < bestSquared))
        {
            bestSquared = squared;
            point = candidate;
            cell = index;
        }
    }
}
