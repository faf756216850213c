/*
 * Sweeps a small circle around a larger one to make a ring mesh: the first pass adds a grid of
 * vertices and keeps their indices, and the second joins neighbouring grid entries into quads.
 */
using System.Numerics;


namespace CloneGym.Desktop.Rendering;

/// <summary>A torus lying in the XZ plane, outer diameter 1: ring markers and weight plates.</summary>
internal static class TorusShape
{
    public static PrimitiveGeometry Build(float tubeRadius = 0.1f, int rings = 32, int sides = 10)
    {
        var builder = new MeshBuilder();
        // The tube's centre line is pulled in by the tube radius so the outer edge stays at 0.5:
        // at 0.1 it runs at 0.4, leaving a hole of radius 0.3.
        var ringRadius = 0.5f - tubeRadius;
        var grid = new int[rings, sides];
        for (var i = 0; i < rings; i++)
        {
            var a = MathF.Tau * i / rings;
            var centre = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            for (var j = 0; j < sides; j++)
            {
                var b = MathF.Tau * j / sides;
                var n = centre * MathF.Cos(b) + Vector3.UnitY * MathF.Sin(b);
                grid[i, j] = builder.AddVertex(centre * ringRadius + n * tubeRadius, n, new Vector2((float)i / rings, (float)j / sides));
            }
        }

        for (var i = 0; i < rings; i++)
        {
            for (var j = 0; j < sides; j++)
            {
                var i2 = (i + 1) % rings;
                var j2 = (j + 1) % sides;
                builder.AddQuad(grid[i, j], grid[i2, j], grid[i2, j2], grid[i, j2]);
            }
        }

        return builder.Build();
    }
}
