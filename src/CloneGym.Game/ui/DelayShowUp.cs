namespace CloneGym.Game.Ui;

/// <summary>An attention pulse: grows a little every few seconds and shrinks back.</summary>
public sealed class DelayShowUp : Behaviour
{
    public const float PulseScale = 1.2f;
    public const float PulseTime = 2f;

    /// <summary>Starts one pulse loop; a second call without killing the tweens starts a second loop.</summary>
    public void ScaleScale() =>
        transform.TweenScale(PulseScale, PulseTime)
            .SetDelay(GameRandom.Range(3f, 5f))
            .OnComplete(() =>
            {
                transform.TweenScale(1f, PulseTime);
                ScaleScale();
            });

    protected override void Start() => ScaleScale();

    protected override void OnDisable() => transform.KillTweens();
}
