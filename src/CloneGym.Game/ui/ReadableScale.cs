namespace CloneGym.Game.Ui;

/// <summary>
/// Scales a HUD block up until its text reads at <see cref="minPixels"/> on screen, as far as a
/// share of the window's width allows: a wide window scales the canvas by its short height, which
/// would leave a block designed for a portrait screen too small to read. The floor is the plain
/// fit's: the player's UI scale then grows or shrinks the block like the rest of the HUD, where a
/// fixed floor would hold it at the same size on screen whatever the setting.
/// </summary>
public sealed class ReadableScale : Behaviour
{
    /// <summary>The block's text size in canvas units.</summary>
    public float textSize = 30f;

    public float minPixels = 15f;

    /// <summary>The block's width in canvas units, and the share of the window it may take.</summary>
    public float width = 1000f;
    public float maxShare = 0.6f;

    private CanvasReferenceScaler? _fit;

    protected override void Start() => _fit = GetComponentInParent<CanvasReferenceScaler>();

    protected override void LateUpdate()
    {
        var parentScale = transform.parent is { } parent ? MathF.Abs(parent.lossyScale.Y) : 1f;
        if (parentScale <= 0f)
        {
            return;
        }

        var screen = Runtime.Current.Screen;
        var need = minPixels * (_fit?.appliedScale ?? 1f) / (textSize * parentScale);
        var room = maxShare * screen.width / (width * parentScale);
        var scale = MathF.Max(1f, MathF.Min(need, room));
        if (MathF.Abs(transform.localScale.X - scale) > 0.001f)
        {
            transform.localScale = new Vector3(scale, scale, 1f);
        }
    }
}
