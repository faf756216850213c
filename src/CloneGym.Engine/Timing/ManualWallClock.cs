namespace CloneGym.Engine.Timing;

/// <summary>A clock that stands still until told to move, for "two hours away" in tests.</summary>
public sealed class ManualWallClock(DateTime start) : IWallClock
{
    public DateTime Now { get; set; } = start;

    public void Advance(TimeSpan by) => Now += by;
}
