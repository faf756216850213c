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

        var grow = transform.TweenScale(1f, time).SetUpdate(setUpdate).SetDelay(delay);
        if (ease is { } chosen)
        {
            grow.SetEase(chosen);
        }
    }
}
