using System.Numerics;
using Raylib_cs;

namespace CloneGym.Desktop.Ui;

/// <summary>Draws labels with the UI font: outline and shadow for reading over the 3D world,
/// and alignment inside a rectangle. A label that stays the same is drawn from its kept copy in
/// <see cref="Pictures"/>, one quad instead of up to ten passes over its glyphs.</summary>
public sealed class TextPainter
{
    private static readonly Vector2[] _ring =
    [
        new(1, 0), new(-1, 0), new(0, 1), new(0, -1),
        new(0.7f, 0.7f), new(-0.7f, 0.7f), new(0.7f, -0.7f), new(-0.7f, -0.7f),
    ];

    // Small labels read just as well with four diagonal offsets, at half the glyphs drawn.
    private static readonly Vector2[] _smallRing =
    [
        new(0.8f, 0.8f), new(-0.8f, 0.8f), new(0.8f, -0.8f), new(-0.8f, -0.8f),
    ];

    private const float SmallText = 28f;

    // Measuring converts the string to UTF-8 and walks its glyphs: the same labels are measured every frame.
    private const int MeasuredLimit = 1024;

    private readonly Dictionary<(string Text, float Size), Vector2> _measured = [];

    public TextPainter(UiFont font)
    {
        Font = font;
        Pictures.Painter = (key, at) => PicturePainter.Paint(this, key, at);
    }

    public UiFont Font { get; }

    /// <summary>The kept copies of labels and panels that stay the same from frame to frame.</summary>
    public PictureCache Pictures { get; } = new();

    public static float Spacing(float size) => size * 0.02f;

    public Vector2 Measure(string text, float size)
    {
        if (_measured.TryGetValue((text, size), out var measured))
        {
            return measured;
        }

        if (_measured.Count >= MeasuredLimit)
        {
            _measured.Clear();
        }

        measured = Raylib.MeasureTextEx(Font.Font, text, size, Spacing(size));
        _measured[(text, size)] = measured;
        return measured;
    }

    public void Draw(string text, Vector2 position, TextStyle style)
    {
        var size = Measure(text, style.Size);
        var box = new Rectangle(position.X, position.Y, size.X, size.Y);
        PicturePainter.Draw(this, Key(text, box, style), box);
    }

    /// <summary>Draws the label's glyphs straight to the target, shadow and outline first.</summary>
    public void DrawDirect(string text, Vector2 position, TextStyle style)
    {
        if (Font.White is { } white)
        {
            ShapesSource.Follow(Font.Font.Texture, white);
        }

        var spacing = Spacing(style.Size);
        var small = style.Size < SmallText;
        if (style.ShadowOffset > 0f && !small)
        {
            var shadow = new Color(style.Outline.R, style.Outline.G, style.Outline.B, (byte)(style.Outline.A * 0.6f));
            var at = position + new Vector2(0f, style.ShadowOffset + style.OutlineWidth);
            Raylib.DrawTextEx(Font.Font, text, at, style.Size, spacing, shadow);
        }

        if (style.OutlineWidth > 0f)
        {
            foreach (var d in small ? _smallRing : _ring)
            {
                Raylib.DrawTextEx(Font.Font, text, position + d * style.OutlineWidth, style.Size, spacing, style.Outline);
            }
        }

        Raylib.DrawTextEx(Font.Font, text, position, style.Size, spacing, style.Fill);
    }

    /// <summary>Draws <paramref name="text"/> aligned in <paramref name="box"/>: alignX/alignY
    /// 0 left/top, 0.5 centre, 1 right/bottom.</summary>
    public void Draw(string text, Rectangle box, TextStyle style, float alignX = 0.5f, float alignY = 0.5f)
    {
        var size = Measure(text, style.Size);
        var at = new Vector2(box.X + (box.Width - size.X) * alignX, box.Y + (box.Height - size.Y) * alignY);
        Draw(text, new Vector2(MathF.Round(at.X), MathF.Round(at.Y)), style);
    }

    /// <summary>Draws a label fading in or out, aligned in <paramref name="box"/>: the kept copy of
    /// its <paramref name="opaque"/> look at <paramref name="alpha"/>, or the
    /// <paramref name="faded"/> look painted afresh while there is none.</summary>
    public void DrawFading(string text, Rectangle box, TextStyle opaque, TextStyle faded, byte alpha, float alignX = 0.5f, float alignY = 0.5f)
    {
        var size = Measure(text, opaque.Size);
        var at = new Vector2(box.X + (box.Width - size.X) * alignX, box.Y + (box.Height - size.Y) * alignY);
        var place = new Rectangle(MathF.Round(at.X), MathF.Round(at.Y), size.X, size.Y);
        PicturePainter.DrawFading(this, Key(text, place, opaque), Key(text, place, faded), alpha, place);
    }

    private static PictureKey Key(string text, Rectangle box, TextStyle style) =>
        PicturePainter.Key(PictureKind.Text, box, text, style.Size, style.Fill, style.Outline, style.OutlineWidth, style.ShadowOffset);
}
