using BenchmarkDotNet.Attributes;
using CloneGym.Engine.Core;
using CloneGym.Engine.Persistence;
using CloneGym.Engine.Timing;
using CloneGym.Game.Core;
using CloneGym.Game.Scenes;
using CloneGym.Game.Training;

namespace CloneGym.Bench.Training;

/// <summary>
/// Idle play in the real hub: the body zone's three clones train at 45 fps while the economy pays,
/// levels the player and redraws the HUD. One operation is a minute of play time; an hour is
/// sixty of them, and the speed-up over real time is 60 s divided by the measured mean.
/// </summary>
[MemoryDiagnoser]
public class HubTrainingBenchmark
{
    public const float Step = 1f / 45f;
    public const int FramesPerMinute = 45 * 60;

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
        _runtime.Saved.SetInt(SavedKeys.LevelPlayer, 12);
        _runtime.Saved.SetInt(SavedKeys.CurrentTut, 9);
        _runtime.Scenes.LoadNow(HubScene.Name);
        _runtime.Tick(Step);

        var body = _runtime.Objects.FindAll<ChangeCam>().Single(z => z.name == "Body");
        var player = GameManager.instance!.Player!;
        player.position = body.transform.position;
        for (var frame = 0; frame < 45 * 20 && !ThreeTraining(); frame++)
        {
            _runtime.Tick(Step);
        }

        if (!ThreeTraining())
        {
            throw new InvalidOperationException("The body zone's three clones never started training.");
        }
    }

    [Benchmark]
    public float OneMinuteOfTraining()
    {
        for (var frame = 0; frame < FramesPerMinute; frame++)
        {
            _runtime.Tick(Step);
        }

        return GameManager.instance!.money;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _runtime.Dispose();
        StaticState.Reset();
    }

    private bool ThreeTraining() => _runtime.Objects.FindAll<Doppelganger>().Count(d => d.isActiveAndEnabled && d.startTraining) == 3;
}
