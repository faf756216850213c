namespace CloneGym.Game.Ui;

/// <summary>The little punch a label, icon or button gives when something happens to it.</summary>
public static class ScalePulse
{
    public const float HalfTime = 0.1f;

    /// <summary>From scale 1 to <paramref name="peak"/> and back, a tenth of a second each way.</summary>
    public static void Pulse(this Transform target, float peak)
    {
        target.localScale = Vector3.One;
        target.TweenScale(peak, HalfTime).OnComplete(() => target.TweenScale(1f, HalfTime));
    }
}
