using System.Collections.Concurrent;

namespace CloneGym.Engine.Core;

/// <summary>
/// Completions that arrive on other threads (service callbacks) wait here and run on the main
/// thread at the start of the next frame, since they change scene objects and saved state.
/// </summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> _pending = new();

    public int Count => _pending.Count;

    /// <summary>Safe to call from any thread.</summary>
    public void Post(Action action) => _pending.Enqueue(action);

    internal void RunPending()
    {
        var count = _pending.Count;
        for (var i = 0; i < count && _pending.TryDequeue(out var action); i++)
        {
            action();
        }
    }
}
