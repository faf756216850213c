using CloneGym.Engine.Core;

namespace CloneGym.Sdk.Ads;

/// <summary>
/// The network's own clock: answers due after a delay of real time, delivered through the game's
/// main-thread queue, so every event reaches the game at the start of a frame and never inside
/// the call that asked for it. While anything is due or an ad is on screen it looks once a frame.
/// </summary>
internal sealed class AdTimeline(Runtime runtime)
{
    private readonly List<(double Due, long Order, Action Run)> _due = [];
    private long _order;
    private bool _posted;

    public double Now => runtime.Time.unscaledTimeAsDouble;

    /// <summary>Asked every frame whether the timeline must keep looking (an ad on screen).</summary>
    public Func<bool>? KeepWatching { get; set; }

    /// <summary>Runs every frame while watching, before the answers due that frame.</summary>
    public Action? Watch { get; set; }

    public void After(double seconds, Action run)
    {
        _due.Add((Now + Math.Max(0d, seconds), _order++, run));
        Wake();
    }

    public void Wake()
    {
        if (_posted)
        {
            return;
        }

        _posted = true;
        runtime.MainThread.Post(Look);
    }

    private void Look()
    {
        _posted = false;
        Watch?.Invoke();
        var now = Now;
        var ready = _due.Where(d => d.Due <= now).OrderBy(d => d.Due).ThenBy(d => d.Order).ToList();
        _due.RemoveAll(d => d.Due <= now);
        foreach (var (_, _, run) in ready)
        {
            run();
        }

        if (_due.Count > 0 || KeepWatching?.Invoke() == true)
        {
            Wake();
        }
    }
}
