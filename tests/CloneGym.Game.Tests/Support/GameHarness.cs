using CloneGym.Engine.Core;
using CloneGym.Engine.Persistence;
using CloneGym.Engine.Timing;
using CloneGym.Game.Core;
using CloneGym.Game.Scenes;

namespace CloneGym.Game.Tests.Support;

/// <summary>
/// A headless game: a fresh runtime over an in-memory save, the game's scenes registered,
/// ticked with a fixed step. Dispose it at the end of the test.
/// </summary>
public sealed class GameHarness : IDisposable
{
    public const float Step = 1f / 45f;

    public GameHarness(MemoryKeyValueStore? store = null, ManualWallClock? clock = null, int seed = 1234)
    {
        Store = store ?? new MemoryKeyValueStore();
        Clock = clock ?? new ManualWallClock(new DateTime(2026, 12, 22, 12, 0, 0, DateTimeKind.Local));
        StaticState.Reset();
        Runtime = new Runtime(new RuntimeOptions { Store = Store, Clock = Clock, Seed = seed });
        GameScenes.Register(Runtime.Scenes);
    }

    public Runtime Runtime { get; }

    public MemoryKeyValueStore Store { get; }

    public ManualWallClock Clock { get; }

    public SavedStateService Saved => Runtime.Saved;

    /// <summary>Builds the hub and runs its first frame.</summary>
    public GameHarness LoadHub()
    {
        Runtime.Scenes.LoadNow(HubScene.Name);
        Tick();
        return this;
    }

    public void Tick(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Runtime.Tick(Step);
        }
    }

    /// <summary>Ticks for about <paramref name="seconds"/> of game time.</summary>
    public void Wait(float seconds) => Tick((int)MathF.Ceiling(seconds / Step));

    public T Find<T>()
        where T : class => Runtime.Objects.FindAll<T>(includeInactive: true).FirstOrDefault()
        ?? throw new InvalidOperationException($"No {typeof(T).Name} in the scene.");

    public GameObject Named(string name) => Runtime.Objects.All.FirstOrDefault(o => o.name == name && !o.destroyed)
        ?? throw new InvalidOperationException($"No object named '{name}'.");

    public void Dispose()
    {
        Runtime.Dispose();
        StaticState.Reset();
    }
}
