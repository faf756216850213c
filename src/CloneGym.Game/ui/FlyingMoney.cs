namespace CloneGym.Game.Ui;

/// <summary>A burst of coins that fly to the balance; the first to arrive ends the burst.</summary>
public sealed class FlyingMoney : Behaviour
{
    public const float Scatter = 10f;

    public Transform? target;

    public Image[] icon = [];

    protected override void OnEnable()
    {
        var end = target?.position ?? transform.position;
        for (var i = 0; i < transform.childCount; i++)
        {
            var coin = transform.GetChild(i);
            var bend = coin.position + GameRandom.insideUnitSphere * Scatter;
            var duration = GameRandom.Range(0.5f, 1f);
            coin.TweenPath([bend, end], duration).SetEase(Ease.Linear).OnComplete(() => Destroy(gameObject));
        }
    }
}
