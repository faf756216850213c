namespace CloneGym.Game.Ui;

/// <summary>A short notice that rises, fades and removes itself.</summary>
public sealed class NotiPopUp : Behaviour
{
    public const float Rise = 150f;
    public const float Duration = 1f;

    internal CanvasGroup? group;

    protected override void Start()
    {
        group = GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();
        transform.TweenMoveY(transform.position.Y + Rise, Duration);
        group.TweenFade(0f, Duration / 2f).SetDelay(Duration / 2f).OnComplete(() => Destroy(gameObject));
    }
}
