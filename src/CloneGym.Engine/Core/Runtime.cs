using CloneGym.Engine.Content;
using CloneGym.Engine.Diagnostics;
using CloneGym.Engine.Persistence;
using CloneGym.Engine.Randomness;
using CloneGym.Engine.Timing;

namespace CloneGym.Engine.Core;

/// <summary>
/// One running game: its services and its frame loop. The newest runtime is the current one,
/// which the static facades (Time, SavedState, GameRandom, Resources) read.
/// </summary>
public sealed partial class Runtime : IDisposable
{
    private static Runtime? _current;

    public Runtime(RuntimeOptions? options = null)
    {
        options ??= new RuntimeOptions();
        Clock = options.Clock ?? new SystemWallClock();
        Random = new RandomSource(options.Seed);
        Saved = new SavedStateService(options.Store ?? new MemoryKeyValueStore());
        Content = options.Content ?? ContentLibrary.ForAppFolder();
        _current = this;
    }

    public static Runtime Current => _current ?? throw new InvalidOperationException("No runtime is running.");

    public static bool HasCurrent => _current is not null;

    public IWallClock Clock { get; set; }

    public RandomSource Random { get; }

    public SavedStateService Saved { get; }

    public ContentLibrary Content { get; }

    public LogBook Log { get; } = new();

    public void Dispose()
    {
        Saved.Dispose();
        if (_current == this)
        {
            _current = null;
        }
    }
}
