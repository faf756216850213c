using System.Numerics;
using CloneGym.Engine.Rendering;

namespace CloneGym.Engine.Tweening;

/// <summary>Builds tweens from a start value read when the tween first runs and an end value.</summary>
internal static class TweenFactory
{
    public static Tween Float(object? target, Func<float> getter, Action<float> setter, float to, float duration)
    {
        var from = 0f;
        var tween = new Tween(target, duration, t => setter(from + ((to - from) * t)))
        {
            Started = () => from = getter(),
        };
        return Add(tween);
    }

    public static Tween Vector2(object? target, Func<Vector2> getter, Action<Vector2> setter, Vector2 to, float duration)
    {
        var from = System.Numerics.Vector2.Zero;
        var tween = new Tween(target, duration, t => setter(from + ((to - from) * t)))
        {
            Started = () => from = getter(),
        };
        return Add(tween);
    }

    public static Tween Vector3(object? target, Func<Vector3> getter, Action<Vector3> setter, Vector3 to, float duration)
    {
        var from = System.Numerics.Vector3.Zero;
        var tween = new Tween(target, duration, t => setter(from + ((to - from) * t)))
        {
            Started = () => from = getter(),
        };
        return Add(tween);
    }

    public static Tween Color(object? target, Func<Color> getter, Action<Color> setter, Color to, float duration)
    {
        var from = Rendering.Color.white;
        var tween = new Tween(target, duration, t => setter(Rendering.Color.LerpUnclamped(from, to, t)))
        {
            Started = () => from = getter(),
        };
        return Add(tween);
    }

    /// <summary>Turns along the shorter arc; back and elastic easings swing past the end and return.</summary>
    public static Tween Rotation(object? target, Func<Quaternion> getter, Action<Quaternion> setter, Quaternion to, float duration)
    {
        var from = Quaternion.Identity;
        var tween = new Tween(target, duration, t => setter(Quaternion.Slerp(from, to, t)))
        {
            Started = () => from = getter(),
        };
        return Add(tween);
    }

    /// <summary>A tween that prepares itself in <paramref name="start"/> (paths, shakes) and then sets values in <paramref name="apply"/>.</summary>
    public static Tween Custom(object? target, Action start, Action<float> apply, float duration) =>
        Add(new Tween(target, duration, apply) { Started = start });

    private static Tween Add(Tween tween) => Core.Runtime.Current.Tweens.Add(tween);
}
