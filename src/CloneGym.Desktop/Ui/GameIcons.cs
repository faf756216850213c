/*
 * Draws the UI's pictograms from raylib primitives at whatever size the caller's rectangle allows.
 * Each painter reduces that rectangle to its centred square, or to a centre and half side, and
 * places its shapes in fractions of it, so an icon keeps its proportions in a wide or tall box.
 * Shapes are layered back to front, usually a darker edge, then the body, then highlights, so the
 * order of calls is part of the picture. The painters keep no state between calls, and the alpha
 * passed in scales the colours' own through WithAlpha.
 */
using System.Numerics;
using Raylib_cs;
using static CloneGym.Desktop.Ui.IconShapes;

namespace CloneGym.Desktop.Ui;

/// <summary>The game's pictograms: money, locks, ratings, stats and gestures.</summary>
internal static class GameIcons
{
    private static readonly Color _gold = new(255, 196, 38, 255);
    private static readonly Color _goldDark = new(214, 138, 20, 255);
    private static readonly Color _goldLight = new(255, 230, 120, 255);
    private static readonly Color _ink = new(52, 44, 86, 255);
    private static readonly Color _skin = new(255, 204, 160, 255);
    private static readonly Color _skinDark = new(222, 160, 118, 255);

    public static void Coin(Rectangle r, byte a)
    {
        var c = Centre(r);
        var s = Size(r) * 0.5f;
        // The darker disc sits lower and shows as the coin's thick edge. It reaches 1.08 half
        // sides below the centre, so a coin in a 100 pixel square ends about 4 pixels under it.
        Raylib.DrawCircleV(c + new Vector2(0, s * 0.08f), s, WithAlpha(_goldDark, a));
        Raylib.DrawCircleV(c, s * 0.96f, WithAlpha(_gold, a));
        Raylib.DrawRing(c, s * 0.66f, s * 0.78f, 0, 360, 32, WithAlpha(_goldDark, a));
        Raylib.DrawRectangleRounded(new Rectangle(c.X - s * 0.12f, c.Y - s * 0.42f, s * 0.24f, s * 0.84f), 0.6f, 6, WithAlpha(_goldDark, a));
        Raylib.DrawCircleV(c + new Vector2(-s * 0.45f, -s * 0.45f), s * 0.14f, WithAlpha(_goldLight, a));
    }

    public static void Lock(Rectangle r, byte a)
    {
        var q = Square(r);
        // The shackle is the upper half of a ring, as angles run clockwise from the right.
        Raylib.DrawRing(At(q, 0.5f, 0.42f), q.Width * 0.17f, q.Width * 0.27f, 180, 360, 24, WithAlpha(new Color(170, 176, 196, 255), a));
        // The two legs carry the ring's ends down into the body. The ring spans 0.17 to 0.27 from
        // x 0.5, so its ends are at 0.23 to 0.33 and 0.67 to 0.77, just where the legs stand.
        Raylib.DrawRectangle((int)(q.X + q.Width * 0.23f), (int)(q.Y + q.Height * 0.38f), (int)(q.Width * 0.1f), (int)(q.Height * 0.1f), WithAlpha(new Color(170, 176, 196, 255), a));
        Raylib.DrawRectangle((int)(q.X + q.Width * 0.67f), (int)(q.Y + q.Height * 0.38f), (int)(q.Width * 0.1f), (int)(q.Height * 0.1f), WithAlpha(new Color(170, 176, 196, 255), a));
        // The dark body ends at 0.94 and the gold one over it at 0.88, which leaves a dark strip
        // along the bottom as its shaded edge.
        Raylib.DrawRectangleRounded(Part(q, 0.15f, 0.44f, 0.7f, 0.5f), 0.3f, 8, WithAlpha(_goldDark, a));
        Raylib.DrawRectangleRounded(Part(q, 0.15f, 0.42f, 0.7f, 0.46f), 0.3f, 8, WithAlpha(_gold, a));
        Raylib.DrawCircleV(At(q, 0.5f, 0.6f), q.Width * 0.07f, WithAlpha(_ink, a));
        Raylib.DrawRectangleRounded(Part(q, 0.47f, 0.6f, 0.06f, 0.18f), 0.5f, 4, WithAlpha(_ink, a));
    }

    /// <summary>Twelve soft gold rays around the centre, turned by <paramref name="turn"/> degrees.</summary>
    public static void Rays(Rectangle r, float turn, byte a)
    {
        var c = Centre(r);
        var s = Size(r) * 0.5f;
        var ray = WithAlpha(new Color(255, 220, 90, 110), a);
        const int Count = 12;
        // Half a ray's angle, 6.75 degrees: a ray fills 13.5 of the 30 degrees between one ray and
        // the next, and the rest stays open.
        var half = MathF.PI / Count * 0.45f;
        for (var i = 0; i < Count; i++)
        {
            // The turn comes in degrees while Cos and Sin take radians; a growing turn moves the
            // rays clockwise, as y points down.
            var angle = (turn * MathF.PI / 180f) + (i * 2f * MathF.PI / Count);
            var left = c + (new Vector2(MathF.Cos(angle - half), MathF.Sin(angle - half)) * s);
            var right = c + (new Vector2(MathF.Cos(angle + half), MathF.Sin(angle + half)) * s);
            IconShapes.Triangle(c, left, right, ray);
        }

        Raylib.DrawCircleV(c, s * 0.35f, WithAlpha(new Color(255, 236, 150, 90), a));
    }

    /// <summary>
    /// Inside this class a plain Star means this method, so the shape helper has to be called with
    /// its class name.
    /// </summary>
    public static void Star(Rectangle r, bool filled, byte a)
    {
        // A star reaches less far down than up, so its centre is lowered a little, 4 pixels in a
        // 100 pixel square.
        var c = Centre(r) + new Vector2(0, Size(r) * 0.04f);
        var s = Size(r) * 0.5f;
        if (filled)
        {
            IconShapes.Star(c + new Vector2(0, s * 0.07f), s, s * 0.45f, WithAlpha(_goldDark, a));
            IconShapes.Star(c, s, s * 0.45f, WithAlpha(_gold, a));
            IconShapes.Star(c - new Vector2(s * 0.08f, s * 0.1f), s * 0.4f, s * 0.2f, WithAlpha(_goldLight, a));
        }
        else
        {
            // The rim is a darker star under a smaller light one: twenty triangles instead of the
            // hundreds a stroked outline costs, and the upgrade strip shows forty-five of these.
            // Dark, so a gold fill stands out on the green, grey and dimmed buttons alike.
            IconShapes.Star(c, s, s * 0.45f, WithAlpha(new Color(40, 38, 62, 255), a));
            // Both radii shrink by nearly the same factor (0.35 / 0.78 is about 0.45), so the
            // inner star keeps the outer one's shape.
            IconShapes.Star(c, s * 0.78f, s * 0.35f, WithAlpha(new Color(84, 80, 112, 255), a));
        }
    }

    public static void Heart(Rectangle r, byte a)
    {
        var q = Square(r);
        var red = WithAlpha(new Color(244, 64, 96, 255), a);
        var w = q.Width;
        Raylib.DrawCircleV(At(q, 0.3f, 0.36f), w * 0.22f, red);
        Raylib.DrawCircleV(At(q, 0.7f, 0.36f), w * 0.22f, red);
        // The triangle's top corners must meet the lobes' sides: at height 0.44 the left lobe
        // reaches out to about 0.095, so a corner at 0.1 leaves no visible step.
        Triangle(At(q, 0.1f, 0.44f), At(q, 0.9f, 0.44f), At(q, 0.5f, 0.9f), red);
        Raylib.DrawCircleV(At(q, 0.27f, 0.3f), w * 0.07f, WithAlpha(new Color(255, 190, 200, 255), a));
    }

    public static void Fist(Rectangle r, byte a)
    {
        var q = Square(r);
        Raylib.DrawRectangleRounded(Part(q, 0.2f, 0.3f, 0.62f, 0.56f), 0.4f, 8, WithAlpha(_skinDark, a));
        // Four fingers 0.15 wide, 0.155 apart, so a thin line of the dark back shows between them;
        // the last ends at 0.815, within the back's 0.82.
        for (var i = 0; i < 4; i++)
        {
            Raylib.DrawRectangleRounded(Part(q, 0.2f + i * 0.155f, 0.18f, 0.15f, 0.3f), 0.8f, 6, WithAlpha(_skin, a));
        }

        // The palm covers the fingers' lower ends, and the thumb and the red band then go over the
        // palm.
        Raylib.DrawRectangleRounded(Part(q, 0.22f, 0.4f, 0.58f, 0.42f), 0.35f, 8, WithAlpha(_skin, a));
        Raylib.DrawRectangleRounded(Part(q, 0.1f, 0.42f, 0.42f, 0.16f), 0.8f, 6, WithAlpha(_skinDark, a));
        Raylib.DrawRectangleRounded(Part(q, 0.25f, 0.78f, 0.5f, 0.16f), 0.3f, 6, WithAlpha(new Color(236, 70, 70, 255), a));
    }

    public static void Boot(Rectangle r, byte a)
    {
        var q = Square(r);
        var main = WithAlpha(new Color(80, 150, 255, 255), a);
        Raylib.DrawRectangleRounded(Part(q, 0.25f, 0.12f, 0.36f, 0.66f), 0.3f, 6, main);
        Raylib.DrawRectangleRounded(Part(q, 0.25f, 0.52f, 0.62f, 0.3f), 0.5f, 8, main);
        Raylib.DrawRectangleRounded(Part(q, 0.2f, 0.76f, 0.7f, 0.12f), 0.6f, 6, WithAlpha(Color.White, a));
        for (var i = 0; i < 3; i++)
        {
            // The laces are at least two pixels high: at 40 pixels, 0.04 of the height is 1.6,
            // which the cast would cut to one.
            Raylib.DrawRectangle((int)(q.X + q.Width * 0.34f), (int)(q.Y + q.Height * (0.24f + i * 0.12f)), (int)(q.Width * 0.2f), (int)MathF.Max(2f, q.Height * 0.04f), WithAlpha(Color.White, a));
        }
    }

    public static void Dumbbell(Rectangle r, byte a)
    {
        var q = Square(r);
        var iron = WithAlpha(new Color(70, 74, 96, 255), a);
        Raylib.DrawRectangleRounded(Part(q, 0.2f, 0.45f, 0.6f, 0.1f), 0.5f, 4, WithAlpha(new Color(200, 206, 222, 255), a));
        // The plates mirror each other about the middle: 0.08 to 0.24 on the left, 0.76 to 0.92 on
        // the right. The red ones below overlap them by 0.04, so no gap shows.
        foreach (var x in new[] { 0.08f, 0.76f })
        {
            Raylib.DrawRectangleRounded(Part(q, x, 0.22f, 0.16f, 0.56f), 0.4f, 6, iron);
        }

        foreach (var x in new[] { 0.2f, 0.7f })
        {
            Raylib.DrawRectangleRounded(Part(q, x, 0.3f, 0.1f, 0.4f), 0.4f, 6, WithAlpha(new Color(236, 70, 70, 255), a));
        }
    }

    public static void Cash(Rectangle r, byte a)
    {
        var q = Square(r);
        Raylib.DrawRectangleRounded(Part(q, 0.1f, 0.3f, 0.84f, 0.5f), 0.15f, 6, WithAlpha(new Color(40, 150, 80, 255), a));
        // The front note is shifted up and left of the dark one, which then looks like a second
        // note behind. Its centre is at 0.47 on both axes, where the frame and the discs are
        // centred too.
        Raylib.DrawRectangleRounded(Part(q, 0.05f, 0.22f, 0.84f, 0.5f), 0.15f, 6, WithAlpha(new Color(90, 200, 110, 255), a));
        Raylib.DrawRectangleRoundedLinesEx(Part(q, 0.1f, 0.28f, 0.74f, 0.38f), 0.15f, 6, MathF.Max(1.5f, q.Width * 0.03f), WithAlpha(new Color(200, 255, 200, 255), a));
        Raylib.DrawCircleV(At(q, 0.47f, 0.47f), q.Width * 0.12f, WithAlpha(new Color(200, 255, 200, 255), a));
        Raylib.DrawCircleV(At(q, 0.47f, 0.47f), q.Width * 0.07f, WithAlpha(new Color(40, 150, 80, 255), a));
    }

    public static void HandTap(Rectangle r, byte a)
    {
        var q = Square(r);
        // Two rings around the fingertip, the outer one fainter: full alpha gives 204 and 114.
        Raylib.DrawRing(At(q, 0.42f, 0.2f), q.Width * 0.13f, q.Width * 0.17f, 0, 360, 24, WithAlpha(Color.White, (byte)(a * 0.8f)));
        Raylib.DrawRing(At(q, 0.42f, 0.2f), q.Width * 0.23f, q.Width * 0.26f, 0, 360, 24, WithAlpha(Color.White, (byte)(a * 0.45f)));
        Raylib.DrawRectangleRounded(Part(q, 0.36f, 0.16f, 0.13f, 0.5f), 1f, 8, WithAlpha(_skin, a));
        Raylib.DrawRectangleRounded(Part(q, 0.3f, 0.46f, 0.46f, 0.44f), 0.45f, 8, WithAlpha(_skin, a));
        Raylib.DrawRectangleRoundedLinesEx(Part(q, 0.3f, 0.46f, 0.46f, 0.44f), 0.45f, 8, MathF.Max(1.5f, q.Width * 0.03f), WithAlpha(_skinDark, a));
        // Repaints the upper finger down to 0.5, hiding the stretch of the palm's outline at 0.46
        // that would otherwise cut across it.
        Raylib.DrawRectangleRounded(Part(q, 0.36f, 0.16f, 0.13f, 0.34f), 1f, 8, WithAlpha(_skin, a));
    }

    public static void Arrow(Rectangle r, byte a)
    {
        var q = Square(r);
        var color = WithAlpha(new Color(255, 214, 40, 255), a);
        var edge = WithAlpha(new Color(200, 120, 20, 255), a);
        // The whole arrow is drawn in the edge colour first and then smaller in yellow, so the
        // border is what the second, inset shape leaves uncovered.
        Raylib.DrawRectangleRounded(Part(q, 0.33f, 0.05f, 0.34f, 0.5f), 0.3f, 6, edge);
        Triangle(At(q, 0.08f, 0.46f), At(q, 0.92f, 0.46f), At(q, 0.5f, 0.97f), edge);
        Raylib.DrawRectangleRounded(Part(q, 0.37f, 0.08f, 0.26f, 0.46f), 0.3f, 6, color);
        Triangle(At(q, 0.16f, 0.5f), At(q, 0.84f, 0.5f), At(q, 0.5f, 0.9f), color);
    }

    public static void Close(Rectangle r, byte a)
    {
        var c = Centre(r);
        var s = Size(r) * 0.5f;
        Raylib.DrawCircleV(c + new Vector2(0, s * 0.08f), s, WithAlpha(new Color(170, 30, 50, 255), a));
        Raylib.DrawCircleV(c, s * 0.94f, WithAlpha(new Color(240, 70, 80, 255), a));
        Cross(c, s * 0.38f, s * 0.24f, WithAlpha(Color.White, a));
    }

    public static void Gear(Rectangle r, byte a)
    {
        var c = Centre(r);
        var s = Size(r) * 0.5f;
        var body = WithAlpha(new Color(236, 240, 252, 255), a);
        for (var i = 0; i < 4; i++)
        {
            // Each bar runs through the centre and makes two opposite teeth, so four bars 45
            // degrees apart give eight. The origin is half the bar's size, which makes it turn
            // about its middle.
            Raylib.DrawRectanglePro(new Rectangle(c.X, c.Y, s * 0.34f, s * 1.94f), new Vector2(s * 0.17f, s * 0.97f), i * 45f, body);
        }

        // The disc hides the crossing bars and leaves 0.23 of the half side standing out as teeth.
        // The hub over it is painted in a fixed colour, not cut out.
        Raylib.DrawCircleV(c, s * 0.74f, body);
        Raylib.DrawCircleV(c, s * 0.3f, WithAlpha(new Color(90, 96, 140, 255), a));
    }
}
