/*
 * Keeps the running tweens in one list and moves them forward on each Step. Step hands active
 * tweens to Advance, which waits out the delay, counts rounds and writes the eased value, going to
 * Finish once the last round is done. Finishing or killing only marks a tween inactive; its entry
 * stays until the sweep at the end of Step, so callbacks may add, kill or restart tweens while a
 * loop walks the list.
 */
namespace CloneGym.Engine.Tweening;

/// <summary>Advances every running tween once per frame, after timed sequences.</summary>
public sealed class TweenEngine
{
    private readonly List<Tween> _running = [];
    /// <summary>
    /// Inactive entries still in _running. Retire raises it, Revive lowers it and the sweep resets
    /// it, which keeps Count right between sweeps.
    /// </summary>
    private int _dead;

    /// <summary>Tweens still running (killed and finished ones no longer count).</summary>
    public int Count => _running.Count - _dead;

    internal Tween Add(Tween tween)
    {
        tween.Engine = this;
        tween.Listed = true;
        _running.Add(tween);
        return tween;
    }

    /// <summary>Takes a restarted tween back; one the list still holds is counted as running again.</summary>
    internal void Revive(Tween tween)
    {
        if (tween.Listed)
        {
            // Its old entry is still in the list, so adding it again would advance it twice per
            // frame.
            _dead--;
            return;
        }

        Add(tween);
    }

    /// <summary>
    /// One frame of every tween. Tweens made during this step (in completions) begin next frame;
    /// a tween whose target was destroyed is dropped without touching anything.
    /// </summary>
    public void Step(float deltaTime, float unscaledDeltaTime)
    {
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = _running[i];
            if (!tween.IsActive)
            {
                continue;
            }

            if (tween.IsTargetGone)
            {
                Retire(tween);
                continue;
            }

            Advance(tween, tween.realtime ? unscaledDeltaTime : deltaTime);
        }

        if (_dead > 0)
        {
            // Survivors slide down over retired entries in order. The walk uses the current count,
            // so tweens added by callbacks are kept.
            var kept = 0;
            for (var i = 0; i < _running.Count; i++)
            {
                var tween = _running[i];
                if (tween.IsActive)
                {
                    _running[kept++] = tween;
                }
                else
                {
                    tween.Listed = false;
                }
            }

            _running.RemoveRange(kept, _running.Count - kept);
            _dead = 0;
        }
    }

    internal void Kill(Tween tween, bool complete)
    {
        if (!tween.IsActive)
        {
            return;
        }

        if (complete && !tween.IsTargetGone)
        {
            // A tween still in its delay has not read its start value, which an even yoyo must end
            // on.
            if (!tween.HasStarted)
            {
                tween.Begin();
            }

            tween.CompletedLoops = tween.IsEndless ? tween.CompletedLoops + 1 : tween.loops;
            tween.ApplyProgress(tween.FinalProgress);
            Retire(tween);
            tween.Completed?.Invoke();
            return;
        }

        Retire(tween);
    }

    internal int KillTarget(object target, bool complete)
    {
        var killed = 0;
        // Fixed up front, so tweens that a completion adds for the same target are not killed too.
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = _running[i];
            if (tween.IsActive && ReferenceEquals(tween.target, target))
            {
                Kill(tween, complete);
                killed++;
            }
        }

        return killed;
    }

    private void Advance(Tween tween, float dt)
    {
        if (!tween.HasStarted)
        {
            tween.DelayElapsed += dt;
            if (tween.DelayElapsed < tween.delay)
            {
                return;
            }

            // Time past the delay is not lost: a delay of 0.5 with 0.53 elapsed leaves 0.03 for
            // the first round.
            dt = tween.DelayElapsed - tween.delay;
            tween.Begin();
        }

        var duration = tween.duration;
        if (duration <= 0f)
        {
            Finish(tween);
            return;
        }

        var time = tween.Elapsed + dt;
        if (time >= duration)
        {
            // A long step can span several rounds: at duration 0.5, a time of 1.2 completes 2 and
            // leaves 0.2.
            var rounds = (int)MathF.Floor(time / duration);
            tween.CompletedLoops += rounds;
            time -= rounds * duration;
            if (!tween.IsEndless && tween.CompletedLoops >= tween.loops)
            {
                Finish(tween);
                return;
            }
        }

        tween.Elapsed = time;
        var raw = time / duration;
        // Odd rounds run backwards: raw 0.4 becomes 0.6.
        if (tween.loopType == LoopType.Yoyo && (tween.CompletedLoops & 1) == 1)
        {
            raw = 1f - raw;
        }

        tween.ApplyProgress(raw);
    }

    private void Finish(Tween tween)
    {
        tween.CompletedLoops = tween.IsEndless ? tween.CompletedLoops + 1 : tween.loops;
        tween.Elapsed = tween.duration;
        tween.ApplyProgress(tween.FinalProgress);
        // Retired before the callback, so a Restart inside it finds the tween inactive and revives
        // it.
        Retire(tween);
        tween.Completed?.Invoke();
    }

    private void Retire(Tween tween)
    {
        tween.IsActive = false;
        _dead++;
    }
}
