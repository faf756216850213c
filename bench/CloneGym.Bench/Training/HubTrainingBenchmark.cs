using BenchmarkDotNet.Attributes;
using CloneGym.Engine.Core;
using CloneGym.Game.Training;

namespace CloneGym.Bench.Training;

/// <summary>
/// Idle play in the real hub: the body zone's three clones train at 45 fps while the economy pays,
/// levels the player and redraws the HUD. One operation is an hour of play time; it should take
/// at most 3.6 s (a thousand times real time) and allocate next to nothing once running.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 1, iterationCount: 5)]
public class HubTrainingBenchmark
{
    private Runtime _runtime = null!;

    [GlobalSetup]
    public void Setup() => _runtime = HubTrainingScene.Start();

    [Benchmark]
    public float OneHourOfTraining()
    {
        for (var frame = 0; frame < HubTrainingScene.FramesPerHour; frame++)
        {
            _runtime.Tick(HubTrainingScene.Step);
        }

        return GameManager.instance!.money;
    }

    [GlobalCleanup]
    public void Cleanup() => HubTrainingScene.Stop(_runtime);
}
