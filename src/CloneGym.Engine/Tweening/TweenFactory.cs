namespace CloneGym.Engine.Tweening;

/// <summary>Builds tweens from a start value read at the first frame and an end value.</summary>
internal static class TweenFactory
{
    public static Tween Float(object? target, Func<float> getter, Action<float> setter, float to, float duration)
    {
        var from = float.NaN;
        Tween tween = null!;
        tween = new Tween(target, duration, t =>
        {
            if (float.IsNaN(from))
            {
                from = getter();
            }

            setter(from + (to - from) * t);
        });
        return Core.Runtime.Current.Tweens.Add(tween);
    }
}
