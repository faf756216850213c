namespace CloneGym.Engine.Animation;

/// <summary>The playing state of one animator: parameter values, current state and time, event firing.</summary>
internal sealed class AnimatorRuntime(Animator owner)
{
    // A tiny clip under a huge frame could loop without end; past this many loops the rest are skipped.
    private const int MaxLoopsPerFrame = 1000;

    private readonly AnimatorParameters _parameters = new();
    private AnimatorController? _controller;
    private AnimatorState? _state;
    private double _normalized;
    private bool _atEntry;
    private int _switches;

    public AnimatorParameters Parameters
    {
        get
        {
            Bind();
            return _parameters;
        }
    }

    public AnimatorState? Current
    {
        get
        {
            Bind();
            return _state;
        }
    }

    public double NormalizedTime => _normalized;

    public AnimatorStateInfo Info
    {
        get
        {
            Bind();
            return _state is null ? new AnimatorStateInfo("", 0f, 0f) : new AnimatorStateInfo(_state.name, (float)_normalized, _state.clip.length);
        }
    }

    /// <summary>Where the pose is within the clip: wraps for a looping clip, holds at 1 for one that does not loop.</summary>
    public float PoseTime
    {
        get
        {
            Bind();
            if (_state is null)
            {
                return 0f;
            }

            return _state.clip.loop && _state.clip.length > 0f ? (float)(_normalized - Math.Floor(_normalized)) : (float)Math.Min(_normalized, 1.0);
        }
    }

    /// <summary>A stable hash, the same in every run, so ids can be kept in fields.</summary>
    public static int Hash(string name)
    {
        unchecked
        {
            var hash = 2166136261u;
            foreach (var c in name)
            {
                hash = (hash ^ c) * 16777619u;
            }

            return (int)hash;
        }
    }

    /// <summary>Back to the entry state from its start; parameter values stay, pending triggers go.</summary>
    public void Restart()
    {
        Bind();
        _parameters.ClearTriggers();
        Enter(_controller?.EntryState(), 0.0);
    }

    public void Play(string stateName, float normalizedTime)
    {
        Bind();
        var state = _controller?.FindState(stateName);
        if (state is null)
        {
            return;
        }

        var explicitTime = !float.IsNegativeInfinity(normalizedTime);
        if (state == _state && !explicitTime)
        {
            return;
        }

        Enter(state, explicitTime ? Math.Max(0f, normalizedTime) : 0.0);
    }

    public void Advance(float deltaTime)
    {
        Bind();
        if (_state is null)
        {
            return;
        }

        var step = deltaTime * _state.speed;
        if (step > 0f && !FireEventsAndMove(step))
        {
            return;
        }

        TakeTransition();
    }

    private void Bind()
    {
        var controller = owner.runtimeAnimatorController;
        if (controller == _controller)
        {
            return;
        }

        _controller = controller;
        if (controller is not null)
        {
            _parameters.TakeDefaults(controller);
        }

        Enter(controller?.EntryState(), 0.0);
    }

    private void Enter(AnimatorState? state, double normalizedTime)
    {
        _state = state;
        _normalized = normalizedTime;
        _atEntry = true;
        _switches++;
    }

    /// <summary>Moves the clock and fires the events it passes, in order; false if an event switched state or stopped the animator.</summary>
    private bool FireEventsAndMove(float step)
    {
        var state = _state!;
        var clip = state.clip;
        var from = _normalized;
        var to = clip.length > 0f ? from + step / clip.length : Math.Max(from, 1.0);
        var includeFrom = _atEntry;
        _atEntry = false;
        _normalized = to;

        if (clip.events.Count == 0)
        {
            return true;
        }

        var firstLoop = clip.loop ? (long)Math.Floor(from) : 0;
        var lastLoop = clip.loop && clip.length > 0f ? Math.Min((long)Math.Floor(to), firstLoop + MaxLoopsPerFrame) : 0;
        var switches = _switches;
        for (var loop = firstLoop; loop <= lastLoop; loop++)
        {
            foreach (var animationEvent in AnimationEventOrder.Of(clip))
            {
                var moment = loop + (double)animationEvent.normalizedTime;
                var passed = (includeFrom ? moment >= from : moment > from) && moment <= to;
                if (!passed)
                {
                    continue;
                }

                AnimationEventDispatcher.Send(owner.gameObject, owner, animationEvent);
                if (switches != _switches || !owner.isActiveAndEnabled)
                {
                    return false;
                }
            }
        }

        return true;
    }

    private void TakeTransition()
    {
        if (AnimatorTransitionPicker.Pick(_controller!, _state!, _normalized, _parameters) is { } next)
        {
            _parameters.ConsumeTriggers(next.Transition);
            Enter(next.Target, 0.0);
        }
    }
}
