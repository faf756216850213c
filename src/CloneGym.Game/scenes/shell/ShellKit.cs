namespace CloneGym.Game.Scenes.Shell;

/// <summary>HUD building helpers on top of <see cref="SceneKit"/>: stretched layers and decoration that never takes the pointer.</summary>
internal static class ShellKit
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>A rectangle that fills its parent.</summary>
    public static Transform Stretch(string name, Transform parent) =>
        SceneKit.Rect(name, parent, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero).transform;

    /// <summary>A picture that only decorates: the pointer passes through it.</summary>
    public static Image Decor(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string sprite, Color? color = null)
    {
        var image = SceneKit.Picture(name, parent, anchor, position, size, sprite, color);
        image.raycastTarget = false;
        return image;
    }

    public static Image Centred(string name, Transform parent, Vector2 position, Vector2 size, string sprite, Color? color = null) =>
        Decor(name, parent, Centre, position, size, sprite, color);

    public static Text Caption(string name, Transform parent, Vector2 position, Vector2 size, string text, float fontSize, Color? color = null, TextAnchor alignment = TextAnchor.MiddleCenter) =>
        SceneKit.Label(name, parent, Centre, position, size, text, fontSize, color, alignment);

    /// <summary>A horizontal bar that fills from the left.</summary>
    public static Image Bar(string name, Transform parent, Vector2 position, Vector2 size, Color color, float amount)
    {
        var bar = Centred(name, parent, position, size, "panel", color);
        bar.type = ImageType.Filled;
        bar.fillMethod = FillMethod.Horizontal;
        bar.fillAmount = amount;
        return bar;
    }
}
