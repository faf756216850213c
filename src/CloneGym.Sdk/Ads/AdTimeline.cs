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

    // Kept between looks, with the look itself as one delegate, so a quiet frame costs nothing.
    private readonly List<(double Due, long Order, Action Run)> _ready = [];
    private Action? _look;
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
        runtime.MainThread.Post(_look ??= Look);
    }

    private void Look()
    {
        _posted = false;
        Watch?.Invoke();
        var now = Now;
        var kept = 0;
        for (var i = 0; i < _due.Count; i++)
        {
            if (_due[i].Due <= now)
            {
                _ready.Add(_due[i]);
            }
            else
            {
                _due[kept++] = _due[i];
            }
        }

        _due.RemoveRange(kept, _due.Count - kept);
        _ready.Sort(ByDueThenOrder);
        try
        {
            foreach (var (_, _, run) in _ready)
            {
                run();
            }
        }
        finally
        {
            _ready.Clear();
        }

        if (_due.Count > 0 || KeepWatching?.Invoke() == true)
        {
            Wake();
        }
    }

    private static int ByDueThenOrder((double Due, long Order, Action Run) a, (double Due, long Order, Action Run) b)
    {
        var byDue = a.Due.CompareTo(b.Due);
        return byDue != 0 ? byDue : a.Order.CompareTo(b.Order);
    }
}
