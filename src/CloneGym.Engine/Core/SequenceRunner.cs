using System.Collections;

namespace CloneGym.Engine.Core;

/// <summary>Advances every timed sequence and delayed call once per frame, after Update.</summary>
public sealed class SequenceRunner(Runtime runtime)
{
    private readonly List<Coroutine> _running = [];
    private readonly List<(Behaviour Owner, Action Action, double Due)> _invokes = [];
    private readonly List<(double Due, Action Action)> _due = [];

    public int RunningCount => _running.Count;

    internal Coroutine Start(Behaviour owner, IEnumerator routine)
    {
        var coroutine = new Coroutine(owner, routine);
        if (owner.destroyed || !owner.gameObject.activeInHierarchy)
        {
            // A sleeping object cannot run sequences; the request is dropped like the engine's.
            // A switched-off behaviour on a live object still can, as its running ones go on.
            coroutine.Stop();
            return coroutine;
        }

        if (coroutine.MoveNext())
        {
            Arm(coroutine);
            _running.Add(coroutine);
        }

        return coroutine;
    }

    internal void StopAll(Behaviour owner)
    {
        foreach (var coroutine in _running)
        {
            if (coroutine.Owner == owner)
            {
                coroutine.Stop();
            }
        }
    }

    internal void Invoke(Behaviour owner, Action action, float seconds) =>
        _invokes.Add((owner, action, runtime.Time.timeAsDouble + Math.Max(0f, seconds)));

    internal void CancelInvokes(Behaviour owner) => _invokes.RemoveAll(i => i.Owner == owner);

    internal bool IsInvoking(Behaviour owner) => _invokes.Exists(i => i.Owner == owner);

    internal void Step()
    {
        var frame = runtime.Time.frameCount;
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var coroutine = _running[i];
            if (coroutine.IsDone || coroutine.LastStepFrame == frame || !Ready(coroutine))
            {
                continue;
            }

            if (coroutine.MoveNext())
            {
                Arm(coroutine);
            }
        }

        _running.RemoveAll(c => c.IsDone);
        RunDueInvokes();
    }

    private void RunDueInvokes()
    {
        if (_invokes.Count == 0)
        {
            return;
        }

        var now = runtime.Time.timeAsDouble;
        for (var i = 0; i < _invokes.Count; i++)
        {
            var (owner, action, due) = _invokes[i];
            if (due <= now && !owner.destroyed)
            {
                // A long frame can bring several calls due at once: they go in the order they fell due.
                var at = _due.Count;
                while (at > 0 && _due[at - 1].Due > due)
                {
                    at--;
                }

                _due.Insert(at, (due, action));
                _invokes.RemoveAt(i--);
            }
        }

        // The due calls are taken out first, since a call may ask for more delayed calls.
        // The list is reused so waiting calls cost nothing per frame.
        var count = _due.Count;
        for (var i = 0; i < count; i++)
        {
            _due[i].Action();
        }

        _due.RemoveRange(0, count);
    }

    private bool Ready(Coroutine coroutine) => coroutine.Waiting switch
    {
        WaitForSeconds => runtime.Time.timeAsDouble >= coroutine.ResumeAt,
        WaitForSecondsRealtime => runtime.Time.unscaledTimeAsDouble >= coroutine.ResumeAt,
        Coroutine other => other.IsDone,
        WaitUntil until => until.Condition(),
        _ => true,
    };

    private void Arm(Coroutine coroutine)
    {
        coroutine.LastStepFrame = runtime.Time.frameCount;
        coroutine.ResumeAt = coroutine.Waiting switch
        {
            WaitForSeconds wait => runtime.Time.timeAsDouble + wait.Seconds,
            WaitForSecondsRealtime wait => runtime.Time.unscaledTimeAsDouble + wait.Seconds,
            _ => 0,
        };
    }
}
