namespace CloneGym.Game.Ui;

/// <summary>Pops an element in from nothing, optionally flying from a start point, each time it is shown.</summary>
public sealed class ScaleOnEnable : Behaviour
{
    public Transform? StartPos;
    public bool isSetPos = true;
    public Vector2 EndPos;
    public float time = 0.5f;
    public bool setUpdate;
    public Ease? ease;
    public float delay;
    internal RectTransform? rect;

    // Shown again and again (the path chevrons blink every second), so the grow is kept and
    // replayed while its settings stay the same.
    [NotCopied]
    private Tween? _grow;

    protected override void OnEnable()
    {
        rect ??= GetComponent<RectTransform>();
        transform.localScale = Vector3.Zero;
        if (isSetPos && rect is not null)
        {
            if (StartPos is not null)
            {
                transform.position = StartPos.position;
            }

            rect.TweenAnchorPos(EndPos, time).SetUpdate(setUpdate).SetDelay(delay);
        }

        var chosen = ease ?? Ease.OutQuad;
        if (_grow is { } kept && kept.duration == Math.Max(0f, time) && kept.realtime == setUpdate && kept.delay == Math.Max(0f, delay) && kept.ease == chosen)
        {
            kept.Restart();
            return;
        }

        _grow = transform.TweenScale(1f, time).SetUpdate(setUpdate).SetDelay(delay).SetEase(chosen);
    }
}
