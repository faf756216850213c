namespace CloneGym.Game.Ui;

/// <summary>A short notice that rises, fades and removes itself, never off the screen's edges.</summary>
public sealed class NotiPopUp : Behaviour
{
    public const float Rise = 150f;
    public const float Duration = 1f;

    /// <summary>Canvas units kept clear between the notice and the screen's sides.</summary>
    public const float Margin = 12f;

    /// <summary>
    /// How far below the canvas top the notice's top may rise, in canvas units, so it never
    /// crosses the HUD bands above; 0 lets it rise anywhere.
    /// </summary>
    public float ceiling;

    internal CanvasGroup? group;

    private bool _placed;

    // The rise is in canvas units, so it looks the same on every window size.
    private float Scale => MathF.Abs(transform.lossyScale.Y);

    /// <summary>
    /// Moves the notice inside the screen and under <see cref="ceiling"/> for its whole rise.
    /// Whoever spawns it calls this at once, so not even its first frame is drawn off screen.
    /// </summary>
    public void KeepOnScreen()
    {
        if (_placed || GetComponent<RectTransform>() is not { } rect)
        {
            return;
        }

        _placed = true;
        var scale = Scale;
        var rise = Rise * scale;
        var screen = Runtime.Current.Screen;
        var box = rect.GetScreenRect();
        var margin = Margin * scale;
        var shift = Vector2.Zero;
        if (box.xMin < margin)
        {
            shift.X = margin - box.xMin;
        }
        else if (box.xMax > screen.width - margin)
        {
            shift.X = screen.width - margin - box.xMax;
        }

        var top = ceiling > 0f ? screen.height - (ceiling * scale) : screen.height - margin;
        if (box.yMax + rise > top)
        {
            shift.Y = top - (box.yMax + rise);
        }

        if (shift != Vector2.Zero)
        {
            transform.position += new Vector3(shift, 0f);
        }
    }

    protected override void Start()
    {
        group = GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();
        KeepOnScreen();
        transform.TweenMoveY(transform.position.Y + (Rise * Scale), Duration);
        group.TweenFade(0f, Duration / 2f).SetDelay(Duration / 2f).OnComplete(() => Destroy(gameObject));
    }
}
