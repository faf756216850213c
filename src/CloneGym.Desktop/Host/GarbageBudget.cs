namespace CloneGym.Desktop.Host;

/// <summary>
/// Collects the two young generations between frames once the game has allocated a few megabytes
/// since the last collection. Left to itself the runtime sizes the youngest by the processor's
/// cache, tens of megabytes on a desktop, and keeps that much garbage resident between its own
/// collections; the live heap is small, so a collection here costs a fraction of a millisecond.
/// </summary>
/// <param name="allocated">Bytes allocated so far; the process's own count unless a test gives its own.</param>
public sealed class GarbageBudget(long bytes, Func<long>? allocated = null)
{
    private readonly Func<long> _allocated = allocated ?? (() => GC.GetTotalAllocatedBytes());
    private long _collectedAt = long.MinValue;

    /// <summary>Call once a frame; true when it collected.</summary>
    public bool Step()
    {
        var now = _allocated();
        if (_collectedAt == long.MinValue)
        {
            _collectedAt = now;
        }

        if (now - _collectedAt < bytes)
        {
            return false;
        }

        GC.Collect(1, GCCollectionMode.Forced, blocking: true);
        _collectedAt = now;
        return true;
    }
}
