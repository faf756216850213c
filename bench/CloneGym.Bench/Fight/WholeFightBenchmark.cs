using BenchmarkDotNet.Attributes;
using CloneGym.Engine.Core;
using CloneGym.Engine.Persistence;
using CloneGym.Engine.Timing;
using CloneGym.Game.Core;
using CloneGym.Game.Fight;
using CloneGym.Game.Scenes;
using CloneGym.Game.Scenes.Fight;

namespace CloneGym.Bench.Fight;

/// <summary>
/// One tournament fight played headlessly from the scene's build through the countdown to the
/// result screen, both fighters at chapter 1 numbers, at a fixed 60 fps. The operation returns
/// the fight's game seconds; the speed-up over real time is those seconds over the measured mean.
/// </summary>
[MemoryDiagnoser]
public class WholeFightBenchmark
{
    public const float Step = 1f / 60f;

    /// <summary>A fight that has not ended by then is a fault, not a slow fight.</summary>
    public const float MaxSeconds = 300f;

    private Runtime _runtime = null!;

    [GlobalSetup]
    public void Setup()
    {
        StaticState.Reset();
        _runtime = new Runtime(new RuntimeOptions
        {
            Store = new MemoryKeyValueStore(),
            Clock = new ManualWallClock(new DateTime(2026, 12, 22, 12, 0, 0, DateTimeKind.Local)),
            Seed = 7,
        });
        GameScenes.Register(_runtime.Scenes);
    }

    [Benchmark]
    public float CountdownToResult()
    {
        _runtime.Scenes.LoadNow(FightScene.Name);
        var seconds = 0f;
        while (FightingManager.instance?.EndingUI is not { activeSelf: true })
        {
            _runtime.Tick(Step);
            seconds += Step;
            if (seconds > MaxSeconds)
            {
                throw new InvalidOperationException("The fight never reached its result.");
            }
        }

        return seconds;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _runtime.Dispose();
        StaticState.Reset();
    }
}
