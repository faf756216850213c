/*
 * Draws the prize emblem for a tournament tier, which SpriteIcons asks for through the names
 * "cup_1" to "cup_6" and "trophy". Draw chooses between one cup shape in three metals and three
 * separate emblems. Each emblem works in fractions of a square taken from the rectangle, so it
 * scales with the box. Shapes are painted back to front: a later call covers an earlier one, so
 * the order of lines is part of the picture.
 */
using System.Numerics;
using Raylib_cs;
using static CloneGym.Desktop.Ui.IconShapes;

namespace CloneGym.Desktop.Ui;

/// <summary>
/// One emblem per tournament of five chapters, each a different prize so the board shows at a
/// glance how far the player has come: bronze cup, silver cup, gold cup, champion belt, medal
/// and crown. The gold cup is also the victory trophy.
/// </summary>
internal static class TournamentIcons
{
    private static readonly Color _ink = new(52, 44, 86, 255);

    public static void Draw(int tier, Rectangle r, byte a)
    {
        switch (tier)
        {
            case 1: Cup(r, a, new Color(205, 127, 50, 255), new Color(150, 86, 30, 255), star: false); break;
            case 2: Cup(r, a, new Color(200, 208, 224, 255), new Color(130, 140, 162, 255), star: true); break;
            case 3: Cup(r, a, new Color(255, 196, 38, 255), new Color(214, 138, 20, 255), star: true); break;
            case 4: Belt(r, a); break;
            case 5: Medal(r, a); break;
            // Tier 6 lands here, and so does a number outside 1 to 5, such as 0, so there is no
            // failing tier.
            default: Crown(r, a); break;
        }
    }

    public static void Cup(Rectangle r, byte a, Color metal, Color shade, bool star)
    {
        var q = Square(r);
        var w = q.Width;
        // raylib angles start at the right and run clockwise on screen, so 90 to 270 is the left
        // half of a ring and -90 to 90 the right half.
        Raylib.DrawRing(At(q, 0.22f, 0.34f), w * 0.09f, w * 0.15f, 90, 270, 20, WithAlpha(shade, a));
        Raylib.DrawRing(At(q, 0.78f, 0.34f), w * 0.09f, w * 0.15f, -90, 90, 20, WithAlpha(shade, a));
        // The lower half disc spans 0.5 ± 0.32, that is 0.18 to 0.82, exactly the width of the rim
        // bar below. It ends at 0.52, so the stem starting at 0.5 overlaps it and leaves no gap.
        Raylib.DrawCircleSector(At(q, 0.5f, 0.2f), w * 0.32f, 0, 180, 32, WithAlpha(metal, a));
        Raylib.DrawRectangleRec(Part(q, 0.18f, 0.12f, 0.64f, 0.08f), WithAlpha(metal, a));
        Raylib.DrawRectangleRec(Part(q, 0.44f, 0.5f, 0.12f, 0.18f), WithAlpha(shade, a));
        Raylib.DrawRectangleRounded(Part(q, 0.3f, 0.66f, 0.4f, 0.1f), 0.4f, 6, WithAlpha(metal, a));
        Raylib.DrawRectangleRounded(Part(q, 0.22f, 0.76f, 0.56f, 0.14f), 0.3f, 6, WithAlpha(_ink, a));
        Raylib.DrawRectangleRounded(Part(q, 0.3f, 0.79f, 0.4f, 0.06f), 0.5f, 4, WithAlpha(metal, a));
        Raylib.DrawRectangleRounded(Part(q, 0.26f, 0.16f, 0.08f, 0.26f), 0.8f, 4, WithAlpha(new Color(255, 255, 255, 120), a));
        if (star)
        {
            IconShapes.Star(At(q, 0.5f, 0.32f), w * 0.12f, w * 0.055f, WithAlpha(new Color(255, 255, 255, 230), a));
        }
    }

    private static void Belt(Rectangle r, byte a)
    {
        var q = Square(r);
        var w = q.Width;
        Raylib.DrawRectangleRounded(Part(q, 0.02f, 0.4f, 0.96f, 0.22f), 0.5f, 8, WithAlpha(new Color(200, 40, 60, 255), a));
        Raylib.DrawRectangleRounded(Part(q, 0.02f, 0.46f, 0.96f, 0.05f), 0.5f, 4, WithAlpha(new Color(150, 20, 40, 255), a));
        // The dark disc sits 0.01 lower and is 0.02 larger than the bright one, so its edge shows
        // 0.01 at the top and 0.03 at the bottom, like a shadow.
        Raylib.DrawCircleV(At(q, 0.5f, 0.51f), w * 0.27f, WithAlpha(new Color(214, 138, 20, 255), a));
        Raylib.DrawCircleV(At(q, 0.5f, 0.5f), w * 0.25f, WithAlpha(new Color(255, 196, 38, 255), a));
        Raylib.DrawRing(At(q, 0.5f, 0.5f), w * 0.17f, w * 0.2f, 0, 360, 32, WithAlpha(new Color(214, 138, 20, 255), a));
        IconShapes.Star(At(q, 0.5f, 0.5f), w * 0.13f, w * 0.06f, WithAlpha(new Color(200, 40, 60, 255), a));
        foreach (var x in new[] { 0.14f, 0.86f })
        {
            Raylib.DrawCircleV(At(q, x, 0.51f), w * 0.07f, WithAlpha(new Color(255, 196, 38, 255), a));
        }
    }

    private static void Medal(Rectangle r, byte a)
    {
        var q = Square(r);
        var w = q.Width;
        // The ribbon tails cross, each ending past the middle at height 0.5. They come before the
        // disc, whose top is at 0.34, so it hides their tips. The mirrored pair list their corners
        // in opposite turns, which a bare Raylib.DrawTriangle, wanting counter-clockwise corners,
        // would not accept for both.
        Triangle(At(q, 0.22f, 0.04f), At(q, 0.44f, 0.04f), At(q, 0.56f, 0.5f), WithAlpha(new Color(66, 152, 250, 255), a));
        Triangle(At(q, 0.78f, 0.04f), At(q, 0.56f, 0.04f), At(q, 0.44f, 0.5f), WithAlpha(new Color(40, 110, 210, 255), a));
        // Both discs top out at 0.34, but this one reaches 0.94 and the lighter one 0.9, so the
        // rim shows mainly below.
        Raylib.DrawCircleV(At(q, 0.5f, 0.64f), w * 0.3f, WithAlpha(new Color(120, 60, 200, 255), a));
        Raylib.DrawCircleV(At(q, 0.5f, 0.62f), w * 0.28f, WithAlpha(new Color(178, 102, 255, 255), a));
        IconShapes.Star(At(q, 0.5f, 0.63f), w * 0.19f, w * 0.085f, WithAlpha(new Color(255, 236, 140, 255), a));
        Raylib.DrawCircleV(At(q, 0.38f, 0.5f), w * 0.05f, WithAlpha(new Color(255, 255, 255, 140), a));
    }

    private static void Crown(Rectangle r, byte a)
    {
        var q = Square(r);
        var w = q.Width;
        var gold = WithAlpha(new Color(255, 196, 38, 255), a);
        var dark = WithAlpha(new Color(214, 138, 20, 255), a);
        Raylib.DrawRectangleRounded(Part(q, 0.14f, 0.62f, 0.72f, 0.2f), 0.3f, 6, dark);
        Triangle(At(q, 0.14f, 0.66f), At(q, 0.86f, 0.66f), At(q, 0.5f, 0.3f), gold);
        Triangle(At(q, 0.14f, 0.66f), At(q, 0.1f, 0.22f), At(q, 0.4f, 0.6f), gold);
        Triangle(At(q, 0.86f, 0.66f), At(q, 0.9f, 0.22f), At(q, 0.6f, 0.6f), gold);
        Triangle(At(q, 0.3f, 0.66f), At(q, 0.5f, 0.12f), At(q, 0.7f, 0.66f), gold);
        // Painted after the spikes to cover their feet at 0.66. It ends at 0.76 and the dark band
        // at 0.82, which leaves a lip of 0.06 underneath.
        Raylib.DrawRectangleRounded(Part(q, 0.14f, 0.6f, 0.72f, 0.16f), 0.3f, 6, gold);
        // These points repeat the tips of the three spikes above, so a moved spike needs its ball
        // moved too.
        foreach (var (x, y) in new[] { (0.1f, 0.22f), (0.5f, 0.12f), (0.9f, 0.22f) })
        {
            Raylib.DrawCircleV(At(q, x, y), w * 0.06f, WithAlpha(new Color(255, 236, 140, 255), a));
        }

        Raylib.DrawCircleV(At(q, 0.5f, 0.68f), w * 0.07f, WithAlpha(new Color(220, 40, 70, 255), a));
        Raylib.DrawCircleV(At(q, 0.3f, 0.68f), w * 0.045f, WithAlpha(new Color(66, 152, 250, 255), a));
        Raylib.DrawCircleV(At(q, 0.7f, 0.68f), w * 0.045f, WithAlpha(new Color(76, 217, 100, 255), a));
    }
}
