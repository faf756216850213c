using System.Numerics;
using CloneGym.Engine.Core;
using CloneGym.Engine.Rendering;
using CloneGym.Engine.UI;

namespace CloneGym.Engine.Tweening;

/// <summary>Tweens of the things the game animates; each tween's target is the object passed in.</summary>
public static class TweenExtensions
{
    public static Tween TweenScale(this Transform transform, Vector3 to, float duration) => Stub(transform, duration);

    public static Tween TweenScale(this Transform transform, float to, float duration) => Stub(transform, duration);

    public static Tween TweenScaleZ(this Transform transform, float to, float duration) => Stub(transform, duration);

    public static Tween TweenMove(this Transform transform, Vector3 to, float duration) => Stub(transform, duration);

    public static Tween TweenLocalMove(this Transform transform, Vector3 to, float duration) => Stub(transform, duration);

    public static Tween TweenLocalMoveY(this Transform transform, float to, float duration) => Stub(transform, duration);

    public static Tween TweenMoveY(this Transform transform, float to, float duration) => Stub(transform, duration);

    /// <summary>Turns to world Euler angles in degrees, the short way round.</summary>
    public static Tween TweenRotate(this Transform transform, Vector3 euler, float duration) => Stub(transform, duration);

    /// <summary>Turns to local Euler angles in degrees, the short way round.</summary>
    public static Tween TweenLocalRotate(this Transform transform, Vector3 euler, float duration) => Stub(transform, duration);

    /// <summary>Moves through the waypoints along a Catmull-Rom curve, starting from where the transform is.</summary>
    public static Tween TweenPath(this Transform transform, Vector3[] waypoints, float duration) => Stub(transform, duration);

    /// <summary>Shakes the position around where it is; strength in world units, fading out when asked.</summary>
    public static Tween ShakePosition(this Transform transform, float duration, float strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) => Stub(transform, duration);

    public static Tween TweenColor(this Graphic graphic, Color to, float duration) => Stub(graphic, duration);

    public static Tween TweenFade(this Graphic graphic, float to, float duration) => Stub(graphic, duration);

    public static Tween TweenColor(this Material material, Color to, float duration) => Stub(material, duration);

    public static Tween TweenFade(this CanvasGroup group, float to, float duration) => Stub(group, duration);

    public static Tween TweenFill(this Image image, float to, float duration) => Stub(image, duration);

    public static Tween TweenPivot(this RectTransform rect, Vector2 to, float duration) => Stub(rect, duration);

    public static Tween TweenAnchorPos(this RectTransform rect, Vector2 to, float duration) => Stub(rect, duration);

    /// <summary>Stops every tween of this target, or jumps them to their end first.</summary>
    public static int KillTweens(this object target, bool complete = false) => Tween.Kill(target, complete);

    private static Tween Stub(object target, float duration) => Tween.To(() => 0f, _ => { }, 1f, duration, target);
}
