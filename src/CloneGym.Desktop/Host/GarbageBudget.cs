namespace CloneGym.Desktop.Host;

/// <summary>
/// Collects the two young generations between frames once the game has allocated a few megabytes
/// since the last collection. Left to itself the runtime sizes the youngest by the processor's
/// cache, tens of megabytes on a desktop, and keeps that much garbage resident between its own
/// collections; the live heap is small, so a collection here costs a fraction of a millisecond.
/// </summary>
public sealed class GarbageBudget(long bytes)
{
    private long _collectedAt = GC.GetTotalAllocatedBytes();

    /// <summary>Call once a frame; true when it collected.</summary>
    public bool Step()
    {
        var allocated = GC.GetTotalAllocatedBytes();
        if (allocated - _collectedAt < bytes)
        {
            return false;
        }

        GC.Collect(1, GCCollectionMode.Forced, blocking: true);
        _collectedAt = allocated;
        return true;
    }
}
