namespace CloneGym.Game.Ui;

/// <summary>Slides a panel in by moving its pivot when it is shown.</summary>
public sealed class UIStartAnim : Behaviour
{
    public Vector2 startPivot;
    public Vector2 endPivot = new(0.5f, 0.5f);
    public float time = 1f;
    public float delay;
    public Ease ease = Ease.OutBack;
    internal RectTransform? rect;

    protected override void OnEnable()
    {
        rect ??= GetComponent<RectTransform>();
        if (rect is null)
        {
            return;
        }

        rect.pivot = startPivot;
        rect.TweenPivot(endPivot, time).SetEase(ease).SetDelay(delay);
    }
}
