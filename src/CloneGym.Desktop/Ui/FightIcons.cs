/*
 * Draws the fight screen's pictures straight from raylib shapes, each method on its own and
 * keeping no state between calls. Sizes come from the rectangle passed in, with pixel minimums on
 * some lines so they stay visible when small. Within a method the order of calls is the stacking
 * order: dark backing first, details last. Most take an opacity byte that is applied to every
 * colour; Circle and Frame take the whole colour instead.
 */
using System.Numerics;
using CloneGym.Engine.UI;
using Raylib_cs;
using static CloneGym.Desktop.Ui.IconShapes;

namespace CloneGym.Desktop.Ui;

/// <summary>The fight's pictograms and dials: the tap gauge and its needle, the boost bolt, the
/// defeat heart, the ad badge and the cooldown clock; plus the tinted circle and card frame.</summary>
internal static class FightIcons
{
    private static readonly Color _ink = new(40, 34, 70, 255);

    /// <summary>A plain disc in the image's colour.</summary>
    public static void Circle(Rectangle r, Color color) =>
        Raylib.DrawCircleV(Centre(r), Size(r) * 0.5f, color);

    /// <summary>A thick rounded outline in the image's colour; the inside stays open.</summary>
    public static void Frame(Rectangle r, Color color)
    {
        // 5% of the size but at least 3 pixels: a size of 100 gives 5, and 40 gives 3 rather than
        // 2.
        var thick = MathF.Max(3f, Size(r) * 0.05f);
        Raylib.DrawRectangleRoundedLinesEx(r, WidgetIcons.Roundness(r, 18f), 10, thick, color);
        var inner = new Rectangle(r.X + thick, r.Y + thick, r.Width - 2f * thick, r.Height - 2f * thick);
        // A thin white highlight, inset by the border's thickness, at 60% of the given colour's
        // alpha so it fades along with the frame.
        Raylib.DrawRectangleRoundedLinesEx(inner, WidgetIcons.Roundness(inner, 14f), 10, MathF.Max(1f, thick * 0.25f), new Color((byte)255, (byte)255, (byte)255, (byte)(color.A * 0.6f)));
    }

    /// <summary>The half dial: dark face, a green-yellow-red scale and ticks, the centre on the bottom edge.</summary>
    public static void Gauge(Rectangle r, byte a)
    {
        var c = new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height);
        // The largest half disc that fits: a 200 by 80 rectangle gives 80, limited by its height.
        // The backing and the coloured scale reach slightly past this radius.
        var outer = MathF.Min(r.Width * 0.5f, r.Height);
        Raylib.DrawCircleSector(c, outer * 1.04f, 180, 360, 48, WithAlpha(_ink, a));
        Raylib.DrawRing(c, outer * 0.62f, outer, 180, 360, 48, WithAlpha(new Color(70, 62, 110, 255), a));
        Color[] zones = [new(76, 217, 100, 255), new(255, 204, 51, 255), new(255, 77, 94, 255)];
        // Each zone takes 60 of the 180 degrees, from left to right: green 180 to 240, yellow 240
        // to 300, red 300 to 360.
        for (var i = 0; i < zones.Length; i++)
        {
            Raylib.DrawRing(c, outer * 1.0f, outer * 1.06f, 180 + i * 60, 180 + (i + 1) * 60, 16, WithAlpha(zones[i], a));
        }

        for (var t = 0; t <= 10; t++)
        {
            // Eleven ticks 18 degrees apart, from the left end over the top to the right. Screen y
            // grows downwards, so t = 5 (270 degrees) points straight up.
            var angle = MathF.PI + t * MathF.PI / 10f;
            var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            // Ticks 0, 5 and 10 begin nearer the centre and are longer; all end at 0.6, just short
            // of the band that starts at 0.62.
            var inner = t % 5 == 0 ? 0.5f : 0.55f;
            Raylib.DrawLineEx(c + dir * outer * inner, c + dir * outer * 0.6f, MathF.Max(2f, outer * 0.02f), WithAlpha(new Color(200, 196, 230, 255), a));
        }
    }

    /// <summary>The gauge's arc when shown whole.</summary>
    public static void GaugeFill(Rectangle r, byte a) =>
        UiPainter.FilledImage(r, 1f, FillMethod.Radial180, WithAlpha(new Color(255, 211, 77, 255), a));

    /// <summary>A tapered needle from its foot to its tip, wherever the rectangle has turned it.</summary>
    public static void Needle(Vector2 foot, Vector2 tip, float width, byte a)
    {
        var along = tip - foot;
        var length = along.Length();
        // Foot and tip in nearly the same place give no usable direction, and a length of zero
        // would make the division below yield NaN.
        if (length < 1f)
        {
            return;
        }

        var dir = along / length;
        // At right angles to the needle and half its width long, so foot plus and minus side span
        // the full width.
        var side = new Vector2(-dir.Y, dir.X) * (width * 0.5f);
        // Wider at the foot and 2 pixels longer than the red needle drawn over it, which leaves a
        // dark outline.
        Triangle(foot + side * 1.3f, foot - side * 1.3f, tip + dir * 2f, WithAlpha(_ink, a));
        Triangle(foot + side, foot - side, tip, WithAlpha(new Color(255, 77, 94, 255), a));
        // The highlight covers only one side of the needle and stops at 90% of its length.
        Triangle(foot + side * 0.3f, foot, tip - dir * length * 0.1f, WithAlpha(new Color(255, 170, 170, 255), a));
    }

    public static void Bolt(Rectangle r, byte a)
    {
        var q = Square(r);
        var gold = WithAlpha(new Color(255, 211, 77, 255), a);
        Triangle(At(q, 0.6f, 0.04f), At(q, 0.2f, 0.58f), At(q, 0.52f, 0.54f), gold);
        Triangle(At(q, 0.48f, 0.44f), At(q, 0.8f, 0.42f), At(q, 0.38f, 0.96f), gold);
        // Joins the upper and lower spikes: it shares an edge with the first triangle and a corner
        // with the second, closing the gap between them.
        Triangle(At(q, 0.52f, 0.54f), At(q, 0.2f, 0.58f), At(q, 0.8f, 0.42f), gold);
    }

    public static void HeartBroken(Rectangle r, byte a)
    {
        var q = Square(r);
        var w = q.Width;
        var grey = WithAlpha(new Color(150, 146, 176, 255), a);
        Raylib.DrawCircleV(At(q, 0.3f, 0.36f), w * 0.22f, grey);
        Raylib.DrawCircleV(At(q, 0.7f, 0.36f), w * 0.22f, grey);
        // Starts below the centres of the two discs and spans 0.1 to 0.9, so it merges with both
        // lobes into one shape.
        Triangle(At(q, 0.1f, 0.44f), At(q, 0.9f, 0.44f), At(q, 0.5f, 0.9f), grey);
        var crack = WithAlpha(_ink, a);
        var thick = MathF.Max(2f, w * 0.05f);
        // The three crack segments run end to end; moving one joint means changing both lines that
        // share it.
        Raylib.DrawLineEx(At(q, 0.5f, 0.2f), At(q, 0.42f, 0.42f), thick, crack);
        Raylib.DrawLineEx(At(q, 0.42f, 0.42f), At(q, 0.58f, 0.58f), thick, crack);
        Raylib.DrawLineEx(At(q, 0.58f, 0.58f), At(q, 0.5f, 0.88f), thick, crack);
    }

    public static void AdVideo(Rectangle r, byte a)
    {
        var q = Square(r);
        Raylib.DrawRectangleRounded(Part(q, 0.06f, 0.18f, 0.88f, 0.64f), 0.25f, 8, WithAlpha(Color.White, a));
        // Inset by 0.06 on all four sides, which leaves the white card showing as an even border.
        Raylib.DrawRectangleRounded(Part(q, 0.12f, 0.24f, 0.76f, 0.52f), 0.2f, 8, WithAlpha(new Color(255, 120, 40, 255), a));
        Triangle(At(q, 0.42f, 0.34f), At(q, 0.42f, 0.66f), At(q, 0.68f, 0.5f), WithAlpha(Color.White, a));
    }

    public static void Clock(Rectangle r, byte a)
    {
        var q = Square(r);
        var c = Centre(q);
        var s = q.Width * 0.5f;
        Raylib.DrawCircleV(c, s * 0.96f, WithAlpha(_ink, a));
        Raylib.DrawCircleV(c, s * 0.8f, WithAlpha(Color.White, a));
        // Negative y is up, so this hand points to twelve; the red one points right and slightly
        // down.
        Raylib.DrawLineEx(c, c + new Vector2(0, -s * 0.55f), MathF.Max(2f, s * 0.14f), WithAlpha(_ink, a));
        Raylib.DrawLineEx(c, c + new Vector2(s * 0.4f, s * 0.1f), MathF.Max(2f, s * 0.14f), WithAlpha(new Color(255, 77, 94, 255), a));
        // Drawn last to cover the place where the two hands meet.
        Raylib.DrawCircleV(c, s * 0.12f, WithAlpha(_ink, a));
    }
}
