using System.Numerics;

namespace CloneGym.Desktop.Rendering;

/// <summary>Rounded meshes built from a sphere split into octants and pushed apart: the gaps
/// between the octants become the flat faces, the octants the rounded edges and corners.</summary>
internal static class RoundedShapes
{
    /// <summary>Capsule of diameter 1, height 2, axis along y.</summary>
    public static PrimitiveGeometry Capsule(int rings = 10, int segments = 16) =>
        Build(new Vector3(0f, 0.5f, 0f), 0.5f, rings, segments, 1f, splitColumns: false);

    /// <summary>Sphere of diameter 1.</summary>
    public static PrimitiveGeometry Sphere(int rings = 10, int segments = 16) =>
        Build(Vector3.Zero, 0.5f, rings, segments, 1f, splitColumns: false);

    /// <summary>1x1x1 box with edge radius <paramref name="radius"/>; the bottom half is scaled
    /// in x by <paramref name="bottomWidth"/>.</summary>
    public static PrimitiveGeometry Box(float radius, float bottomWidth = 1f, int rings = 8, int segments = 16) =>
        Build(new Vector3(0.5f - radius), radius, rings, segments, bottomWidth, splitColumns: true);

    private static PrimitiveGeometry Build(Vector3 core, float radius, int rings, int segments, float bottomWidth, bool splitColumns)
    {
        var builder = new MeshBuilder();
        var rows = new List<(float Theta, float OffsetSign)>();
        for (var k = 0; k <= rings / 2; k++)
        {
            rows.Add((MathF.PI * k / rings, 1f));
        }

        for (var k = rings / 2; k <= rings; k++)
        {
            rows.Add((MathF.PI * k / rings, -1f));
        }

        var quarter = segments / 4;
        var columns = new List<(float Phi, float SignX, float SignZ)>();
        for (var q = 0; q < 4; q++)
        {
            var sx = q is 0 or 3 ? 1f : -1f;
            var sz = q is 0 or 1 ? 1f : -1f;
            for (var j = 0; j <= quarter; j++)
            {
                if (!splitColumns && j == quarter)
                {
                    continue;
                }

                columns.Add(((q + (float)j / quarter) * MathF.PI / 2f, sx, sz));
            }
        }

        var grid = new int[rows.Count, columns.Count];
        for (var r = 0; r < rows.Count; r++)
        {
            var (theta, sy) = rows[r];
            for (var c = 0; c < columns.Count; c++)
            {
                var (phi, sx, sz) = columns[c];
                var n = new Vector3(MathF.Sin(theta) * MathF.Cos(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Sin(phi));
                var p = n * radius + new Vector3(sx * core.X, sy * core.Y, sz * core.Z);
                if (sy < 0f)
                {
                    p.X *= bottomWidth;
                }

                grid[r, c] = builder.AddVertex(p, n, new Vector2((float)c / columns.Count, (float)r / (rows.Count - 1)));
            }
        }

        for (var r = 0; r < rows.Count - 1; r++)
        {
            for (var c = 0; c < columns.Count; c++)
            {
                var next = (c + 1) % columns.Count;
                builder.AddQuad(grid[r, c], grid[r, next], grid[r + 1, next], grid[r + 1, c]);
            }
        }

        if (splitColumns)
        {
            CloseFlatCap(builder, grid, 0, columns.Count, quarter);
            CloseFlatCap(builder, grid, rows.Count - 1, columns.Count, quarter);
        }

        return builder.Build();
    }

    // At a pole the four octant corners are apart; the square between them is the flat top or bottom.
    private static void CloseFlatCap(MeshBuilder builder, int[,] grid, int row, int columnCount, int quarter)
    {
        var step = quarter + 1;
        var a = grid[row, 0];
        var b = grid[row, step % columnCount];
        var c = grid[row, 2 * step % columnCount];
        var d = grid[row, 3 * step % columnCount];
        builder.AddQuad(a, b, c, d);
    }
}
