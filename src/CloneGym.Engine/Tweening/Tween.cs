using CloneGym.Engine.Core;

namespace CloneGym.Engine.Tweening;

/// <summary>
/// One running change of a value over time. Settings chain: SetEase, SetDelay, SetLoops
/// (−1 for endless), SetUpdate(true) for real time, OnComplete.
/// </summary>
public sealed class Tween
{
    internal Tween(object? target, float duration, Action<float> apply)
    {
        this.target = target;
        this.duration = Math.Max(0f, duration);
        Apply = apply;
        TargetComponent = target as Component;
        TargetObject = target as GameObject;
    }

    public object? target { get; }

    public float duration { get; }

    public Ease ease { get; private set; } = Ease.OutQuad;

    public float delay { get; private set; }

    /// <summary>Rounds to play; −1 plays forever.</summary>
    public int loops { get; private set; } = 1;

    public LoopType loopType { get; private set; } = LoopType.Restart;

    public bool realtime { get; private set; }

    public bool IsActive { get; internal set; } = true;

    public int CompletedLoops { get; internal set; }

    /// <summary>Sets the value for an eased progress: 0 is the start value, 1 the end value.</summary>
    internal Action<float> Apply { get; }

    internal Action? Completed { get; private set; }

    /// <summary>Reads the start value; runs once, when the delay has passed.</summary>
    internal Action? Started { get; set; }

    internal TweenEngine? Engine { get; set; }

    /// <summary>True while the engine's list holds the tween, finished ones until the list is swept.</summary>
    internal bool Listed { get; set; }

    internal bool HasStarted { get; set; }

    internal float DelayElapsed { get; set; }

    /// <summary>Time into the current round.</summary>
    internal float Elapsed { get; set; }

    internal Component? TargetComponent { get; }

    internal GameObject? TargetObject { get; }

    internal bool IsTargetGone => (TargetComponent?.destroyed ?? false) || (TargetObject?.destroyed ?? false);

    internal bool IsEndless => loops < 0;

    /// <summary>The raw progress the last round ends on: a yoyo with an even number of rounds ends where it began.</summary>
    internal float FinalProgress => loopType == LoopType.Yoyo && loops > 0 && loops % 2 == 0 ? 0f : 1f;

    public Tween SetEase(Ease value)
    {
        ease = value;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        delay = Math.Max(0f, seconds);
        return this;
    }

    /// <summary>Plays <paramref name="count"/> rounds (−1: forever) in the given style.</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        loops = count == 0 ? 1 : count < 0 ? -1 : count;
        loopType = type;
        return this;
    }

    public Tween SetUpdate(bool useRealTime)
    {
        realtime = useRealTime;
        return this;
    }

    public Tween OnComplete(Action action)
    {
        Completed += action;
        return this;
    }

    /// <summary>
    /// Plays the tween again from the start of its delay, whether it is running, finished or
    /// killed; its start value is read afresh when the delay has passed. Something shown over and
    /// over keeps one tween this way instead of making a new one each time.
    /// </summary>
    public Tween Restart()
    {
        HasStarted = false;
        DelayElapsed = 0f;
        Elapsed = 0f;
        CompletedLoops = 0;
        if (!IsActive)
        {
            IsActive = true;
            (Engine ?? Runtime.Current.Tweens).Revive(this);
        }

        return this;
    }

    /// <summary>Stops the tween where it is, or jumps it to its end (running its completion) first.</summary>
    public void Kill(bool complete = false) => (Engine ?? Runtime.Current.Tweens).Kill(this, complete);

    public static int Kill(object target, bool complete = false) => Runtime.Current.Tweens.KillTarget(target, complete);

    /// <summary>A tween of any float: the getter is read once, at the first frame the tween runs.</summary>
    public static Tween To(Func<float> getter, Action<float> setter, float to, float duration, object? target = null) =>
        TweenFactory.Float(target, getter, setter, to, duration);

    internal void Begin()
    {
        HasStarted = true;
        Started?.Invoke();
    }

    internal void ApplyProgress(float raw) => Apply(Easing.Evaluate(ease, raw));
}
