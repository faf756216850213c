namespace CloneGym.Game.Ui;

/// <summary>
/// Keeps the two tweens of a transform's pulse and replays them: the balance pulses with every
/// payment, several times a second, and each new pulse starts over from scale 1.
/// </summary>
public sealed class ScalePulser : Component
{
    [NotCopied]
    private Tween? _grow;

    [NotCopied]
    private Tween? _shrink;

    [NotCopied]
    private Action? _startShrink;

    [NotCopied]
    private float _peak = float.NaN;

    public void Play(float peak)
    {
        transform.localScale = Vector3.One;
        _shrink?.Kill();
        if (_grow is { } kept && _peak.Equals(peak))
        {
            kept.Restart();
            return;
        }

        _grow?.Kill();
        _peak = peak;
        _grow = transform.TweenScale(peak, ScalePulse.HalfTime).OnComplete(_startShrink ??= StartShrink);
    }

    private void StartShrink()
    {
        if (_shrink is { } kept)
        {
            kept.Restart();
            return;
        }

        _shrink = transform.TweenScale(1f, ScalePulse.HalfTime);
    }
}
