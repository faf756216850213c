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

    /// <summary>Where a finished notice waits to be shown again; without one it removes itself.</summary>
    [NotCopied]
    internal PopUpPool? pool;

    private bool _placed;

    // The rise and the fade play here rather than as tweens, so a notice taken back from its
    // pool plays them again without making anything new.
    [NotCopied]
    private int _shownFrame = -1;
    [NotCopied]
    private float _elapsed;
    [NotCopied]
    private bool _rising;
    [NotCopied]
    private bool _fading;
    [NotCopied]
    private float _fromY;
    [NotCopied]
    private float _toY;
    [NotCopied]
    private float _fromAlpha;
    [NotCopied]
    private bool _showing;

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

    /// <summary>Makes a finished notice new again before its pool shows it once more.</summary>
    internal void Rewind()
    {
        _placed = false;
        _rising = false;
        _fading = false;
        _elapsed = 0f;
        if (group is not null)
        {
            group.alpha = 1f;
        }
    }

    protected override void OnEnable()
    {
        _shownFrame = Time.frameCount;
        _showing = true;
    }

    // Hidden in flight (its canvas switched off), it ends there as a tween would have run out
    // unseen, rather than resuming its rise when the canvas comes back. One still active in the
    // hierarchy is being destroyed with its screen and is left to go.
    protected override void OnDisable()
    {
        if (_showing && !gameObject.activeInHierarchy)
        {
            Finish();
        }
    }

    protected override void Start()
    {
        group = GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();
        KeepOnScreen();
    }

    // Shown during a frame, it starts to rise on the next one, as a new object starts then.
    protected override void Update()
    {
        if (Time.frameCount == _shownFrame)
        {
            return;
        }

        if (!_rising)
        {
            _rising = true;
            _fromY = transform.position.Y;
            _toY = _fromY + (Rise * Scale);
        }

        _elapsed += Time.deltaTime;
        var done = _elapsed >= Duration;
        var rise = done ? 1f : _elapsed / Duration;
        transform.position = transform.position with { Y = _fromY + ((_toY - _fromY) * Easing.Evaluate(Ease.OutQuad, rise)) };

        // The fade takes the second half, from whatever alpha the notice has by then.
        const float half = Duration / 2f;
        if (_elapsed >= half && group is not null)
        {
            if (!_fading)
            {
                _fading = true;
                _fromAlpha = group.alpha;
            }

            var fade = done ? 1f : (_elapsed - half) / half;
            group.alpha = _fromAlpha * (1f - Easing.Evaluate(Ease.OutQuad, fade));
        }

        if (done)
        {
            Finish();
        }
    }

    private void Finish()
    {
        _showing = false;
        if (pool is not null)
        {
            pool.Return(this);
        }
        else
        {
            Destroy(gameObject);
        }
    }
}
