namespace CloneGym.Engine.UI;

/// <summary>A sprite on a canvas, optionally filled part-way (bars, stars, radial timers).</summary>
public sealed class Image : Graphic
{
    public Sprite? sprite;

    public ImageType type = ImageType.Simple;

    public FillMethod fillMethod = FillMethod.Horizontal;

    /// <summary>
    /// Where the fill starts. Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top.
    /// Radial: 0 top, 1 right, 2 bottom, 3 left.
    /// </summary>
    public int fillOrigin;

    public bool fillClockwise = true;

    public float fillAmount = 1f;

    public bool preserveAspect;

    /// <summary>The fill as drawn: 0 to 1, and always 1 for an image that is not of the filled type.</summary>
    public float visibleFill => type == ImageType.Filled ? Math.Clamp(fillAmount, 0f, 1f) : 1f;

    /// <summary>Sizes the rectangle to the sprite's own size.</summary>
    public void SetNativeSize()
    {
        if (sprite is not null)
        {
            rectTransform.sizeDelta = new System.Numerics.Vector2(sprite.width, sprite.height);
        }
    }

    /// <summary>
    /// The part of the rectangle (own units) a horizontal or vertical fill covers; the whole
    /// rectangle for other images. The host clips the sprite to it.
    /// </summary>
    public Rect GetFilledRect()
    {
        var full = rectTransform.rect;
        if (type != ImageType.Filled)
        {
            return full;
        }

        var amount = visibleFill;
        return fillMethod switch
        {
            FillMethod.Horizontal => fillOrigin == 1
                ? full with { x = full.xMax - (full.width * amount), width = full.width * amount }
                : full with { width = full.width * amount },
            FillMethod.Vertical => fillOrigin == 1
                ? full with { y = full.yMax - (full.height * amount), height = full.height * amount }
                : full with { height = full.height * amount },
            _ => full,
        };
    }

    /// <summary>
    /// A radial fill as a pie: the start angle in degrees counter-clockwise from the right-hand
    /// direction, and the signed sweep (negative runs clockwise). A full circle for other images.
    /// </summary>
    public (float startDegrees, float sweepDegrees) GetRadialFill()
    {
        if (type == ImageType.Filled && fillMethod == FillMethod.Radial180)
        {
            return (180f, -180f * visibleFill);
        }

        if (type != ImageType.Filled || fillMethod != FillMethod.Radial360)
        {
            return (90f, -360f);
        }

        var start = (fillOrigin & 3) switch
        {
            0 => 90f,
            1 => 0f,
            2 => 270f,
            _ => 180f,
        };
        var sweep = 360f * visibleFill;
        return (start, fillClockwise ? -sweep : sweep);
    }
}
