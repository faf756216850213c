namespace CloneGym.Engine.UI;

/// <summary>A sprite on a canvas, optionally filled part-way (bars, stars, radial timers).</summary>
public sealed class Image : Graphic
{
    public Sprite? sprite;

    public ImageType type = ImageType.Simple;

    public FillMethod fillMethod = FillMethod.Horizontal;

    /// <summary>For horizontal fills 0 starts at the left, for vertical at the bottom, for radial at the top.</summary>
    public int fillOrigin;

    public bool fillClockwise = true;

    public float fillAmount = 1f;

    public bool preserveAspect;

    /// <summary>Sizes the rectangle to the sprite's own size.</summary>
    public void SetNativeSize()
    {
        if (sprite is not null)
        {
            rectTransform.sizeDelta = new System.Numerics.Vector2(sprite.width, sprite.height);
        }
    }
}
