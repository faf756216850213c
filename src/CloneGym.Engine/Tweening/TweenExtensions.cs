/*
 * Wraps animated properties in a getter and a setter for TweenFactory, which adds the tween to the
 * current runtime's engine at once, so it plays with no further call. The start value is read when
 * the delay has passed, not when the method is called; after that the property is written on each
 * frame the tween plays. Where two tweens write the same property in a frame, the one later in the
 * engine's list wins.
 */
using System.Numerics;
using CloneGym.Engine.Core;
using CloneGym.Engine.Maths;
using CloneGym.Engine.Rendering;
using CloneGym.Engine.UI;

namespace CloneGym.Engine.Tweening;

/// <summary>Tweens of the things the game animates; each tween's target is the object passed in.</summary>
public static class TweenExtensions
{
    public static Tween TweenScale(this Transform transform, Vector3 to, float duration) =>
        TweenFactory.Vector3(transform, () => transform.localScale, v => transform.localScale = v, to, duration);

    public static Tween TweenScale(this Transform transform, float to, float duration) =>
        transform.TweenScale(new Vector3(to), duration);

    /// <summary>
    /// Only Z is replaced; X and Y are read back on every write, so changes made to them during the
    /// tween survive.
    /// </summary>
    public static Tween TweenScaleZ(this Transform transform, float to, float duration) =>
        TweenFactory.Float(transform, () => transform.localScale.Z, z => transform.localScale = transform.localScale with { Z = z }, to, duration);

    public static Tween TweenMove(this Transform transform, Vector3 to, float duration) =>
        TweenFactory.Vector3(transform, () => transform.position, v => transform.position = v, to, duration);

    public static Tween TweenLocalMove(this Transform transform, Vector3 to, float duration) =>
        TweenFactory.Vector3(transform, () => transform.localPosition, v => transform.localPosition = v, to, duration);

    public static Tween TweenLocalMoveY(this Transform transform, float to, float duration) =>
        TweenFactory.Float(transform, () => transform.localPosition.Y, y => transform.localPosition = transform.localPosition with { Y = y }, to, duration);

    public static Tween TweenMoveY(this Transform transform, float to, float duration) =>
        TweenFactory.Float(transform, () => transform.position.Y, y => transform.position = transform.position with { Y = y }, to, duration);

    /// <summary>Turns to world Euler angles in degrees, the short way round.</summary>
    public static Tween TweenRotate(this Transform transform, Vector3 euler, float duration) =>
        TweenFactory.Rotation(transform, () => transform.rotation, q => transform.rotation = q, Vec.Euler(euler), duration);

    /// <summary>Turns to local Euler angles in degrees, the short way round.</summary>
    public static Tween TweenLocalRotate(this Transform transform, Vector3 euler, float duration) =>
        TweenFactory.Rotation(transform, () => transform.localRotation, q => transform.localRotation = q, Vec.Euler(euler), duration);

    /// <summary>Moves through the waypoints along a Catmull-Rom curve, starting from where the transform is.</summary>
    public static Tween TweenPath(this Transform transform, Vector3[] waypoints, float duration)
    {
        // Made once and shared by both callbacks: the curve is built when the delay has passed,
        // and again after a Restart, from the position the transform has then.
        var path = new CatmullRomPath(waypoints);
        return TweenFactory.Custom(transform, () => path.Build(transform.position), t => transform.position = path.Evaluate(t), duration);
    }

    /// <summary>
    /// Shakes the local position around where it is, in the parent's units, and ends back there.
    /// Plays linearly unless given another ease, so the swings keep their rhythm.
    /// </summary>
    public static Tween ShakePosition(this Transform transform, float duration, float strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
    {
        // The number of stops is fixed here: duration 0.5 and vibrato 10 give 5 stops, and with
        // fade-out and strength 1 the swings measure 1, 0.75, 0.5 and 0.25 before the final zero.
        var offsets = new ShakeOffsets(duration, strength, vibrato, randomness, fadeOut);
        // Set by the start callback and read by the apply callback, so both must capture this same
        // variable.
        var origin = Vector3.Zero;
        return TweenFactory.Custom(
            transform,
            () =>
            {
                origin = transform.localPosition;
                // Rolled at each start, so a restarted shake swings in new directions.
                offsets.Roll(Runtime.Current.Random);
            },
            t => transform.localPosition = origin + offsets.Evaluate(t),
            duration).SetEase(Ease.Linear);
    }

    public static Tween TweenColor(this Graphic graphic, Color to, float duration) =>
        TweenFactory.Color(graphic, () => graphic.color, c => graphic.color = c, to, duration);

    /// <summary>
    /// Takes the current colour on every write and changes only its alpha, so a new tint set
    /// meanwhile is kept.
    /// </summary>
    public static Tween TweenFade(this Graphic graphic, float to, float duration) =>
        TweenFactory.Float(graphic, () => graphic.color.a, a => graphic.color = graphic.color.WithAlpha(a), to, duration);

    public static Tween TweenColor(this Material material, Color to, float duration) =>
        TweenFactory.Color(material, () => material.color, c => material.color = c, to, duration);

    public static Tween TweenFade(this CanvasGroup group, float to, float duration) =>
        TweenFactory.Float(group, () => group.alpha, a => group.alpha = a, to, duration);

    /// <summary>
    /// Shows only on an image of the Filled type, as others draw full. An easing that overshoots
    /// may push fillAmount past 0 or 1, but visibleFill clamps what is drawn.
    /// </summary>
    public static Tween TweenFill(this Image image, float to, float duration) =>
        TweenFactory.Float(image, () => image.fillAmount, f => image.fillAmount = f, to, duration);

    public static Tween TweenPivot(this RectTransform rect, Vector2 to, float duration) =>
        TweenFactory.Vector2(rect, () => rect.pivot, p => rect.pivot = p, to, duration);

    /// <summary>
    /// Shares its target with TweenPivot, so KillTweens on the rectangle stops both.
    /// </summary>
    public static Tween TweenAnchorPos(this RectTransform rect, Vector2 to, float duration) =>
        TweenFactory.Vector2(rect, () => rect.anchoredPosition, p => rect.anchoredPosition = p, to, duration);

    /// <summary>Stops every tween of this target, or jumps them to their end first.</summary>
    public static int KillTweens(this object target, bool complete = false) => Tween.Kill(target, complete);
}
