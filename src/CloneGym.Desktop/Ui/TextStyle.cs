using Raylib_cs;

namespace CloneGym.Desktop.Ui;

/// <summary>How a label is drawn: size in pixels, fill, an outline of
/// <see cref="OutlineWidth"/> pixels and a drop shadow offset (0 for none).</summary>
public readonly record struct TextStyle(float Size, Color Fill, Color Outline, float OutlineWidth = 0f, float ShadowOffset = 0f)
{
    public static TextStyle Plain(float size, Color fill) => new(size, fill, Color.Blank);

    /// <summary>White with a dark outline and shadow: readable over any part of the world.</summary>
    public static TextStyle Hud(float size) => new(size, Color.White, new Color(40, 34, 70, 255), MathF.Max(1.5f, size * 0.07f), MathF.Max(1f, size * 0.07f));
}
