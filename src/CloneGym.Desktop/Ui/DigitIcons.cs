/*
 * Builds a digit from layered strokes instead of a font. Draw fits a box into the rectangle and
 * runs Strokes once per layer, widest first, so each later pass leaves an edge of the earlier one
 * showing. Strokes places its points as fractions of that box and hands them to Line and Arc.
 */
using System.Numerics;
using Raylib_cs;
using static CloneGym.Desktop.Ui.IconShapes;

namespace CloneGym.Desktop.Ui;

/// <summary>The countdown's big chunky digits 1 to 3: gold strokes with round ends over a dark rim.</summary>
internal static class DigitIcons
{
    private static readonly Color _rim = new(46, 26, 92, 255);
    private static readonly Color _gold = new(255, 210, 60, 255);
    private static readonly Color _shine = new(255, 244, 170, 255);

    public static void Draw(int digit, Rectangle r, byte a)
    {
        // Largest box of 1 to 1.3 that fits, centred: a 130 by 130 rectangle gives w = 100 and a
        // box 15 in from the left.
        var w = MathF.Min(r.Width, r.Height / 1.3f);
        var box = new Rectangle(r.X + (r.Width - w) / 2f, r.Y + (r.Height - w * 1.3f) / 2f, w, w * 1.3f);
        var thick = w * 0.2f;
        // The rim is wider by 0.1 w, so 0.05 w shows on each side; this first pass sits lower and
        // thickens the bottom edge.
        Strokes(digit, box, thick + w * 0.1f, WithAlpha(_rim, a), new Vector2(0, w * 0.04f));
        Strokes(digit, box, thick + w * 0.1f, WithAlpha(_rim, a), Vector2.Zero);
        Strokes(digit, box, thick, WithAlpha(_gold, a), Vector2.Zero);
        Strokes(digit, box, thick * 0.3f, WithAlpha(_shine, a), new Vector2(-thick * 0.12f, -thick * 0.16f));
    }

    private static void Strokes(int digit, Rectangle b, float thick, Color color, Vector2 shift)
    {
        Vector2 P(float x, float y) => new Vector2(b.X + x * b.Width, b.Y + y * b.Height) + shift;
        switch (digit)
        {
            case 1:
                Line(P(0.56f, 0.14f), P(0.56f, 0.86f), thick, color);
                Line(P(0.56f, 0.14f), P(0.32f, 0.3f), thick, color);
                Line(P(0.3f, 0.86f), P(0.8f, 0.86f), thick, color);
                break;
            case 2:
                Arc(P(0.5f, 0.33f), b.Width * 0.28f, 195f, 380f, thick, color);
                // Starts at 380 degrees, where the arc above ends, so the curve runs into the
                // diagonal without a gap.
                Line(Polar(P(0.5f, 0.33f), b.Width * 0.28f, 380f), P(0.24f, 0.86f), thick, color);
                Line(P(0.24f, 0.86f), P(0.8f, 0.86f), thick, color);
                break;
            // Any digit but 1 and 2 is drawn as a 3.
            default:
                // The upper bowl ends at 450 degrees (its bottom) and the lower starts at 270 (its
                // top), about 0.06 box widths apart, so the thick strokes overlap at the waist.
                Arc(P(0.48f, 0.3f), b.Width * 0.25f, 200f, 450f, thick, color);
                Arc(P(0.48f, 0.67f), b.Width * 0.29f, 270f, 520f, thick, color);
                break;
        }
    }

    private static Vector2 Polar(Vector2 c, float radius, float degrees)
    {
        var rad = degrees * MathF.PI / 180f;
        return c + new Vector2(MathF.Cos(rad), MathF.Sin(rad)) * radius;
    }

    private static void Line(Vector2 from, Vector2 to, float thick, Color color)
    {
        // DrawLineEx cuts its ends square; the discs round them and fill the corners where strokes
        // meet.
        Raylib.DrawLineEx(from, to, thick, color);
        Raylib.DrawCircleV(from, thick / 2f, color);
        Raylib.DrawCircleV(to, thick / 2f, color);
    }

    // raylib's angles run clockwise on screen from +x, so 270 is twelve o'clock.
    private static void Arc(Vector2 c, float radius, float from, float to, float thick, Color color)
    {
        Raylib.DrawRing(c, radius - thick / 2f, radius + thick / 2f, from, to, 40, color);
        Raylib.DrawCircleV(Polar(c, radius, from), thick / 2f, color);
        Raylib.DrawCircleV(Polar(c, radius, to), thick / 2f, color);
    }
}
