namespace CloneGym.Desktop.Host;

/// <summary>
/// Collects the two young generations between frames once the game has allocated a few megabytes
/// since the last collection. Left to itself the runtime sizes the youngest by the processor's
/// cache, tens of megabytes on a desktop, and keeps that much garbage resident between its own
/// collections; the live heap is small, so a collection here costs a fraction of a millisecond.
/// When the scene changes, everything is collected once and the memory freed handed back.
/// </summary>
/// <param name="allocated">Bytes allocated so far; the process's own count unless a test gives its own.</param>
public sealed class GarbageBudget(long bytes, Func<long>? allocated = null)
{
    private readonly Func<long> _allocated = allocated ?? (() => GC.GetTotalAllocatedBytes());
    private long _collectedAt = long.MinValue;
    private string? _scene;

    /// <summary>Call once a frame with the name of the scene on screen; true when it collected.</summary>
    public bool Step(string scene)
    {
        var now = _allocated();
        var changed = _scene is not null && scene != _scene;
        _scene = scene;
        if (changed)
        {
            // The scene left behind has lived long enough to sit in the oldest generation, which
            // the young collections never reach: over ten minutes and three fights the heap held
            // twice what was live. It makes the new scene's first frame 5-15 ms longer, a frame
            // that is a cut from the scene before anyway.
            GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            _collectedAt = now;
            return true;
        }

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
