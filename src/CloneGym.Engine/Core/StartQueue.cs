namespace CloneGym.Engine.Core;

/// <summary>
/// Components that have woken but not yet started. Each frame, before any Update, the running
/// ones start in the order they woke; the others wait for the frame they run in.
/// </summary>
/// <remarks>
/// Only woken components wait here, so parked templates cost nothing, and the list is
/// compacted in place: a frame with nothing to start allocates nothing. Components made by a
/// Start hook start on the next frame.
///
/// Panels woken and then hidden wait here for as long as they stay hidden, hundreds of them in
/// the hub. The list is walked only in a frame after something woke or came to run, or while
/// something waits whose switch is a plain field (a collider, a renderer) that tells no one.
/// </remarks>
internal sealed class StartQueue
{
    private readonly List<Component> _waiting = [];
    private bool _running;
    private bool _mayRun;
    private int _silent;

    public void Add(Component component)
    {
        _waiting.Add(component);
        _mayRun = true;
        if (HookTable.HasSilentSwitch(component.GetType()))
        {
            _silent++;
        }
    }

    /// <summary>Told when a woken component that has not started comes to run.</summary>
    public void MayRun() => _mayRun = true;

    public void Run()
    {
        var count = _waiting.Count;
        if (count == 0 || (!_mayRun && _silent == 0))
        {
            return;
        }

        _mayRun = false;
        _running = true;
        var kept = 0;
        try
        {
            for (var i = 0; i < count; i++)
            {
                var component = _waiting[i];
                if (component.destroyed || component.Started)
                {
                    continue;
                }

                if (component.isActiveAndEnabled)
                {
                    component.Started = true;
                    component.Start();
                }
                else
                {
                    _waiting[kept++] = component;
                }
            }
        }
        finally
        {
            // Keep the waiting ones, then whatever the Start hooks woke, in order.
            var added = _waiting.Count - count;
            for (var i = 0; i < added; i++)
            {
                _waiting[kept + i] = _waiting[count + i];
            }

            _waiting.RemoveRange(kept + added, _waiting.Count - kept - added);
            _running = false;
            CountSilent();
        }
    }

    /// <summary>Forgets destroyed components, unless a start pass is walking the list right now.</summary>
    public void DropDestroyed()
    {
        if (!_running)
        {
            _waiting.RemoveAll(c => c.destroyed);
            CountSilent();
        }
    }

    private void CountSilent()
    {
        _silent = 0;
        foreach (var component in _waiting)
        {
            if (HookTable.HasSilentSwitch(component.GetType()))
            {
                _silent++;
            }
        }
    }
}
