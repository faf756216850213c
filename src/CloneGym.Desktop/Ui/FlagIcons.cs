/*
 * Paints small country flags straight into the current raylib target, from rectangles, circles and
 * triangles instead of image files. Draw fits a 3:2 area into the caller's rectangle, lets Paint
 * choose the flag by its code, then frames the result. Paint works back to front: Fill or Bands
 * lays the field, and emblems go on top, placed in fractions of the flag through the IconShapes
 * helpers. Round parts take their radius from the flag's height, so they stay round although the
 * flag is wider than high. The caller's alpha scales each colour on its way to raylib.
 */
using Raylib_cs;
using static CloneGym.Desktop.Ui.IconShapes;

namespace CloneGym.Desktop.Ui;

/// <summary>Simplified country flags for the fighters' labels, keyed by lower-case ISO code.
/// Unknown codes get a neutral grey flag.</summary>
internal static class FlagIcons
{
    private static readonly Color _red = new(222, 40, 48, 255);
    private static readonly Color _white = new(250, 250, 250, 255);
    private static readonly Color _blue = new(30, 60, 150, 255);
    private static readonly Color _green = new(20, 150, 70, 255);
    private static readonly Color _yellow = new(255, 206, 0, 255);
    private static readonly Color _black = new(30, 30, 34, 255);
    private static readonly Color _saffron = new(255, 150, 50, 255);

    /// <summary>
    /// Each code here has its own case in Paint; a code added without one would be drawn as the
    /// grey flag.
    /// </summary>
    public static IReadOnlyList<string> Codes { get; } =
        ["us", "vn", "br", "jp", "de", "fr", "in", "kr", "gb", "es", "it", "mx", "id", "ru", "tr", "ph", "pl", "th"];

    public static void Draw(Rectangle r, string code, byte a)
    {
        // Flags are 3:2 inside the rectangle.
        var w = MathF.Min(r.Width, r.Height * 1.5f);
        // The flag is centred in whatever the 3:2 fit leaves over: a 60 by 60 rectangle gives a 60
        // by 40 flag 10 pixels down, and a 90 by 40 one gives the same flag 15 pixels in.
        var f = new Rectangle(r.X + (r.Width - w) * 0.5f, r.Y + (r.Height - w / 1.5f) * 0.5f, w, w / 1.5f);
        Paint(f, code, a);
        // The frame goes on after the flag, so it also covers the field's edges, and it is at
        // least one pixel thick to stay visible on tiny labels.
        Raylib.DrawRectangleLinesEx(f, MathF.Max(1f, w * 0.03f), WithAlpha(new Color(0, 0, 0, 70), a));
    }

    private static void Paint(Rectangle f, string code, byte a)
    {
        // The match is exact and case-sensitive, so "US" ends in the default case, as a null code
        // does.
        switch (code)
        {
            case "us":
                // Seven stripes, red on even steps, so red is both first and last. Each is 0.002
                // of the height taller than its share, which closes the hairline gaps rounding
                // could leave, and the next stripe covers the excess.
                for (var i = 0; i < 7; i++)
                {
                    Raylib.DrawRectangleRec(Part(f, 0, i / 7f, 1, 1 / 7f + 0.002f), WithAlpha(i % 2 == 0 ? _red : _white, a));
                }

                // Drawn over the stripes and exactly four of them high, so its lower edge meets a
                // stripe's edge; the dots must follow it.
                Raylib.DrawRectangleRec(Part(f, 0, 0, 0.45f, 4 / 7f), WithAlpha(_blue, a));
                for (var i = 0; i < 3; i++)
                {
                    for (var j = 0; j < 2; j++)
                    {
                        Raylib.DrawCircleV(At(f, 0.08f + i * 0.14f, 0.14f + j * 0.28f), f.Height * 0.04f, WithAlpha(_white, a));
                    }
                }

                break;
            case "vn":
                Fill(f, _red, a);
                // A star reaches a full radius up but only about 0.81 of one down, so its centre
                // is set slightly below the middle to look balanced.
                IconShapes.Star(At(f, 0.5f, 0.52f), f.Height * 0.3f, f.Height * 0.12f, WithAlpha(_yellow, a));
                break;
            case "br":
                Fill(f, _green, a);
                // The diamond is two triangles sharing the level line from 0.08 to 0.92, one above
                // it and one below.
                Triangle(At(f, 0.08f, 0.5f), At(f, 0.5f, 0.1f), At(f, 0.92f, 0.5f), WithAlpha(_yellow, a));
                Triangle(At(f, 0.08f, 0.5f), At(f, 0.92f, 0.5f), At(f, 0.5f, 0.9f), WithAlpha(_yellow, a));
                Raylib.DrawCircleV(At(f, 0.5f, 0.5f), f.Height * 0.22f, WithAlpha(_blue, a));
                break;
            case "jp":
                Fill(f, _white, a);
                Raylib.DrawCircleV(At(f, 0.5f, 0.5f), f.Height * 0.3f, WithAlpha(new Color(200, 16, 46, 255), a));
                break;
            case "de":
                Bands(f, a, horizontal: true, _black, _red, _yellow);
                break;
            case "fr":
                Bands(f, a, horizontal: false, _blue, _white, _red);
                break;
            case "in":
                Bands(f, a, horizontal: true, _saffron, _white, _green);
                Raylib.DrawRing(At(f, 0.5f, 0.5f), f.Height * 0.09f, f.Height * 0.13f, 0, 360, 20, WithAlpha(_blue, a));
                break;
            case "kr":
                Fill(f, _white, a);
                // Angles start at the right and grow clockwise, as y points down, so 180 to 360 is
                // the upper half and 0 to 180 the lower.
                Raylib.DrawCircleSector(At(f, 0.5f, 0.5f), f.Height * 0.27f, 180, 360, 20, WithAlpha(_red, a));
                Raylib.DrawCircleSector(At(f, 0.5f, 0.5f), f.Height * 0.27f, 0, 180, 20, WithAlpha(_blue, a));
                break;
            case "gb":
                Fill(f, new Color(1, 33, 105, 255), a);
                // The order makes the pattern: white diagonals, thinner red ones on them, then the
                // white upright cross over both and the red one last. The white border is even all
                // round, because 0.04 of the width equals 0.06 of the height at 3:2.
                Raylib.DrawLineEx(At(f, 0, 0), At(f, 1, 1), f.Height * 0.2f, WithAlpha(_white, a));
                Raylib.DrawLineEx(At(f, 0, 1), At(f, 1, 0), f.Height * 0.2f, WithAlpha(_white, a));
                Raylib.DrawLineEx(At(f, 0, 0), At(f, 1, 1), f.Height * 0.07f, WithAlpha(_red, a));
                Raylib.DrawLineEx(At(f, 0, 1), At(f, 1, 0), f.Height * 0.07f, WithAlpha(_red, a));
                Raylib.DrawRectangleRec(Part(f, 0, 0.35f, 1, 0.3f), WithAlpha(_white, a));
                Raylib.DrawRectangleRec(Part(f, 0.4f, 0, 0.2f, 1), WithAlpha(_white, a));
                Raylib.DrawRectangleRec(Part(f, 0, 0.41f, 1, 0.18f), WithAlpha(_red, a));
                Raylib.DrawRectangleRec(Part(f, 0.44f, 0, 0.12f, 1), WithAlpha(_red, a));
                break;
            case "es":
                Fill(f, _red, a);
                Raylib.DrawRectangleRec(Part(f, 0, 0.25f, 1, 0.5f), WithAlpha(_yellow, a));
                break;
            case "it":
                Bands(f, a, horizontal: false, _green, _white, _red);
                break;
            case "mx":
                Bands(f, a, horizontal: false, new Color(0, 104, 71, 255), _white, new Color(206, 17, 38, 255));
                Raylib.DrawCircleV(At(f, 0.5f, 0.5f), f.Height * 0.12f, WithAlpha(new Color(140, 90, 40, 255), a));
                break;
            case "id":
                Bands(f, a, horizontal: true, _red, _white);
                break;
            case "ru":
                Bands(f, a, horizontal: true, _white, new Color(0, 57, 166, 255), _red);
                break;
            case "tr":
                Fill(f, new Color(227, 10, 23, 255), a);
                Raylib.DrawCircleV(At(f, 0.4f, 0.5f), f.Height * 0.25f, WithAlpha(_white, a));
                // A smaller disc in the field's own red cuts the white one into a crescent. In
                // flag heights, the white spans 0.35 to 0.85 and the cut 0.475 to 0.875, so the
                // crescent is 0.125 thick on the left and open on the right.
                Raylib.DrawCircleV(At(f, 0.45f, 0.5f), f.Height * 0.2f, WithAlpha(new Color(227, 10, 23, 255), a));
                IconShapes.Star(At(f, 0.64f, 0.5f), f.Height * 0.12f, f.Height * 0.05f, WithAlpha(_white, a));
                break;
            case "ph":
                Bands(f, a, horizontal: true, new Color(0, 56, 168, 255), new Color(206, 17, 38, 255));
                Triangle(At(f, 0, 0), At(f, 0, 1), At(f, 0.45f, 0.5f), WithAlpha(_white, a));
                Raylib.DrawCircleV(At(f, 0.15f, 0.5f), f.Height * 0.08f, WithAlpha(_yellow, a));
                break;
            case "pl":
                Bands(f, a, horizontal: true, _white, new Color(220, 20, 60, 255));
                break;
            case "th":
                // Six even bands give the 1:1:2:1:1 of the flag, the blue one doubled.
                var thaiBlue = new Color(45, 42, 74, 255);
                Bands(f, a, horizontal: true, new Color(165, 25, 49, 255), _white, thaiBlue, thaiBlue, _white, new Color(165, 25, 49, 255));
                break;
            default:
                Fill(f, new Color(176, 182, 198, 255), a);
                Raylib.DrawCircleV(At(f, 0.5f, 0.5f), f.Height * 0.2f, WithAlpha(_white, a));
                break;
        }
    }

    private static void Fill(Rectangle f, Color c, byte a) => Raylib.DrawRectangleRec(f, WithAlpha(c, a));

    /// <summary>
    /// Splits the flag into equal bands, top to bottom when horizontal and left to right otherwise,
    /// in the order of the colours. A wider band is made by repeating its colour.
    /// </summary>
    private static void Bands(Rectangle f, byte a, bool horizontal, params Color[] colors)
    {
        var n = colors.Length;
        for (var i = 0; i < n; i++)
        {
            // The cast keeps the division from being a whole-number one, which would put each band
            // at 0; three bands start at 0, 1/3 and 2/3. The extra 0.002 overlaps the next band to
            // hide seams.
            var band = horizontal ? Part(f, 0, (float)i / n, 1, 1f / n + 0.002f) : Part(f, (float)i / n, 0, 1f / n + 0.002f, 1);
            Raylib.DrawRectangleRec(band, WithAlpha(colors[i], a));
        }
    }
}
