/*
 * Turns a move number into a neighbouring cell and its cost in cell widths. Moves 0 to 3 are
 * straight and 4 to 7 diagonal, an order that the offset tables, Cost and TryStep all share.
 */
namespace CloneGym.Engine.Navigation;

/// <summary>The eight moves between grid cells; a diagonal needs both cells beside it free, so no corner is cut.</summary>
internal static class GridMoves
{
    public const int Count = 8;
    public const float Diagonal = 1.41421356f;

    private static readonly int[] Dx = [1, -1, 0, 0, 1, 1, -1, -1];
    private static readonly int[] Dz = [0, 0, 1, -1, 1, -1, 1, -1];

    public static float Cost(int move) => move < 4 ? 1f : Diagonal;

    public static bool TryStep(NavGrid grid, int cell, int x, int z, int move, out int next)
    {
        var nx = x + Dx[move];
        var nz = z + Dz[move];
        next = -1;
        if (!grid.InBounds(nx, nz))
        {
            return false;
        }

        var candidate = grid.Index(nx, nz);
        if (!grid.CanCross(cell, candidate))
        {
            return false;
        }

        // Going from (2,2) to (3,3) needs both (3,2) and (2,3) crossable from the starting cell.
        if (move >= 4 && (!grid.CanCross(cell, grid.Index(nx, z)) || !grid.CanCross(cell, grid.Index(x, nz))))
        {
            return false;
        }

        next = candidate;
        return true;
    }
}
