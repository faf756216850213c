using System.Numerics;
using CloneGym.Engine.UI;
using Raylib_cs;

namespace CloneGym.Desktop.Ui;

/// <summary>
/// Paints a UI picture from its <see cref="PictureKey"/>. The one way such a picture is drawn:
/// on the screen when it has no kept copy, and into the cache when it gets one, so the two
/// cannot drift apart.
/// </summary>
public static class PicturePainter
{
    public static uint Pack(Color c) => ((uint)c.R << 24) | ((uint)c.G << 16) | ((uint)c.B << 8) | c.A;

    public static Color Unpack(uint packed) => new((byte)(packed >> 24), (byte)(packed >> 16), (byte)(packed >> 8), (byte)packed);

    /// <summary>The key of a picture painted in <paramref name="box"/>, with where the box starts inside its first pixel.</summary>
    public static PictureKey Key(PictureKind kind, Rectangle box, string name = "", float size = 0f, Color color = default, Color second = default, float line = 0f, float offset = 0f, int extra = 0) =>
        new(kind, name, box.Width, box.Height, size, Pack(color), Pack(second), line, offset, extra, PictureKey.Frac(box.X), PictureKey.Frac(box.Y));

    /// <summary>Paints <paramref name="key"/> with its box starting at <paramref name="corner"/> (a whole pixel) plus the key's fraction.</summary>
    public static void Paint(TextPainter text, in PictureKey key, Vector2 corner)
    {
        var r = new Rectangle(corner.X + key.FracX, corner.Y + key.FracY, key.Width, key.Height);
        var color = Unpack(key.Color);
        switch (key.Kind)
        {
            case PictureKind.Text:
                text.DrawDirect(key.Name, new Vector2(r.X, r.Y), new TextStyle(key.Size, color, Unpack(key.Second), key.Line, key.Offset));
                break;
            case PictureKind.Slab:
                Raylib.DrawRectangleRounded(r, key.Size, 10, color);
                break;
            case PictureKind.Button:
                UiPainter.Button(r, color, pressed: (key.Extra & 1) != 0, (byte)(key.Extra >> 1));
                break;
            case PictureKind.Sprite:
                SpriteIcons.Draw(key.Name, r, (byte)key.Extra);
                break;
            case PictureKind.Tinted:
                SpriteIcons.DrawTinted(key.Name, r, color);
                break;
            case PictureKind.Fill:
                UiPainter.FilledImage(r, key.Line, (FillMethod)key.Extra, color, key.Name.Length == 0 ? null : key.Name);
                break;
        }
    }

    /// <summary>Draws <paramref name="key"/> in its box at <paramref name="box"/>'s place: the kept copy, or painted afresh.</summary>
    public static void Draw(TextPainter text, in PictureKey key, Rectangle box)
    {
        if (!text.Pictures.TryDraw(key, new Vector2(box.X, box.Y)))
        {
            Paint(text, key, new Vector2(MathF.Floor(box.X), MathF.Floor(box.Y)));
        }
    }

    /// <summary>Draws a picture fading in or out: the kept copy of its <paramref name="opaque"/>
    /// look, drawn see-through at <paramref name="alpha"/>, so one copy serves every step of the
    /// fade; until that copy is kept, the <paramref name="faded"/> look is painted afresh.</summary>
    public static void DrawFading(TextPainter text, in PictureKey opaque, in PictureKey faded, byte alpha, Rectangle box)
    {
        if (!text.Pictures.TryDraw(opaque, new Vector2(box.X, box.Y), alpha))
        {
            Paint(text, faded, new Vector2(MathF.Floor(box.X), MathF.Floor(box.Y)));
        }
    }

    /// <summary><paramref name="box"/> moved to the nearest quarter pixel: an icon gliding across
    /// the screen then takes one of sixteen kept copies instead of a new one every frame.</summary>
    public static Rectangle OnQuarterPixels(Rectangle box) =>
        box with { X = MathF.Round(box.X * 4f) / 4f, Y = MathF.Round(box.Y * 4f) / 4f };
}
