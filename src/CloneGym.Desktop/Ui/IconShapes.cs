/*
 * Turns fractions of a rectangle into pixels and draws the few shapes raylib lacks or is strict
 * about. Icon code usually takes Square or Centre and Size first, places shapes with Part and At,
 * and tints them through WithAlpha; Star builds on Triangle.
 */
using System.Numerics;
using Raylib_cs;

namespace CloneGym.Desktop.Ui;

/// <summary>Shape helpers shared by the icon painters, all in pixels.</summary>
internal static class IconShapes
{
    public static Vector2 Centre(Rectangle r) => new(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f);

    public static float Size(Rectangle r) => MathF.Min(r.Width, r.Height);

    /// <summary>The square of side <see cref="Size"/> centred in <paramref name="r"/>.</summary>
    public static Rectangle Square(Rectangle r)
    {
        var s = Size(r);
        return new Rectangle(r.X + (r.Width - s) * 0.5f, r.Y + (r.Height - s) * 0.5f, s, s);
    }

    /// <summary>A rectangle in a square's unit space (0..1 on both axes).</summary>
    public static Rectangle Part(Rectangle square, float x, float y, float w, float h) =>
        new(square.X + x * square.Width, square.Y + y * square.Height, w * square.Width, h * square.Height);

    /// <summary>
    /// Each axis scales by its own side, so this also works in a rectangle that is not square, such
    /// as a flag.
    /// </summary>
    public static Vector2 At(Rectangle square, float x, float y) => new(square.X + x * square.Width, square.Y + y * square.Height);

    /// <summary>
    /// Multiplies the two alphas, rounding down: 110 at 128 gives 55, and 255 on either side leaves
    /// the other unchanged.
    /// </summary>
    public static Color WithAlpha(Color c, byte alpha) => new(c.R, c.G, c.B, (byte)(c.A * alpha / 255));

    public static void Star(Vector2 centre, float outer, float inner, Color color)
    {
        Span<Vector2> points = stackalloc Vector2[12];
        points[0] = centre;
        // Eleven rim points, starting at the top and alternating outer and inner; the last repeats
        // the first to close the fan of ten triangles.
        for (var i = 0; i <= 10; i++)
        {
            var angle = -MathF.PI / 2f - i * MathF.PI / 5f;
            var radius = i % 2 == 0 ? outer : inner;
            points[i + 1] = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        }

        for (var i = 1; i < 11; i++)
        {
            Triangle(points[0], points[i], points[i + 1], color);
        }
    }

    /// <summary>A triangle in any winding (raylib drops clockwise ones).</summary>
    public static void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        // With y pointing down, a positive cross product means clockwise, as for (0,0), (1,0),
        // (0,1); swapping two corners turns it round.
        var cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross > 0f)
        {
            Raylib.DrawTriangle(a, c, b, color);
        }
        else
        {
            Raylib.DrawTriangle(a, b, c, color);
        }
    }

    public static void Cross(Vector2 centre, float half, float thick, Color color)
    {
        Raylib.DrawLineEx(centre - new Vector2(half, half), centre + new Vector2(half, half), thick, color);
        Raylib.DrawLineEx(centre + new Vector2(-half, half), centre + new Vector2(half, -half), thick, color);
    }
}
