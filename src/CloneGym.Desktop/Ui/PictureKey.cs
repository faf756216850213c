namespace CloneGym.Desktop.Ui;

/// <summary>
/// Everything that decides how a UI picture looks, and nothing else: two requests with equal keys
/// paint the same pixels, so one painted copy can stand in for both. <see cref="Width"/> and
/// <see cref="Height"/> are the box it is painted in, <see cref="FracX"/> and <see cref="FracY"/>
/// where that box starts inside its first pixel (edges and glyphs fall differently on the pixel
/// grid as it moves). Colours are packed RGBA so comparing keys boxes nothing.
/// </summary>
public readonly record struct PictureKey(
    PictureKind Kind,
    string Name,
    float Width,
    float Height,
    float Size,
    uint Color,
    uint Second,
    float Line,
    float Offset,
    int Extra,
    float FracX,
    float FracY)
{
    /// <summary>Pixels around the box that the painting may reach: outlines, shadows, a button's drop.</summary>
    public int Pad => Kind switch
    {
        PictureKind.Text => (int)MathF.Ceiling(Line + Offset + Size * 0.3f) + 2,
        PictureKind.Button => (int)MathF.Ceiling(MathF.Max(3f, Height * 0.1f)) + 6,
        PictureKind.Slab => 2,
        _ => (int)MathF.Ceiling(MathF.Max(Width, Height) * 0.15f) + 3,
    };

    /// <summary>Width and height in pixels of the painted copy, pad included.</summary>
    public (int Width, int Height) Extent => ((int)MathF.Ceiling(FracX + Width) + 2 * Pad, (int)MathF.Ceiling(FracY + Height) + 2 * Pad);

    /// <summary>The fractional part of a screen coordinate, the part an integer move keeps.</summary>
    public static float Frac(float value) => value - MathF.Floor(value);
}
