using BenchmarkDotNet.Attributes;
using CloneGym.Engine.Core;
using CloneGym.Engine.Persistence;
using CloneGym.Engine.Timing;

namespace CloneGym.Bench.Core;

/// <summary>
/// The engine's own cost of a frame: a thousand running objects with an empty Update, beside a
/// shelf of parked templates and some objects waiting in timed sequences and delayed calls,
/// which must cost next to nothing. The frame should stay within 50 µs and allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class TickBenchmark
{
    private Runtime _runtime = null!;

    [Params(0, 500)]
    public int ParkedTemplates { get; set; }

    [Params(0, 100)]
    public int Waiting { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _runtime = new Runtime(new RuntimeOptions
        {
            Store = new MemoryKeyValueStore(),
            Clock = new ManualWallClock(new DateTime(2024, 5, 1)),
            Seed = 1,
        });
        _runtime.Scenes.Register("Bench", _ =>
        {
            var templates = new GameObject("Templates");
            templates.SetActive(false);
            for (var i = 0; i < ParkedTemplates; i++)
            {
                new GameObject($"Template{i}").AddComponent<EmptyUpdate>().transform.SetParent(templates.transform);
            }

            for (var i = 0; i < 1000; i++)
            {
                var behaviour = new GameObject($"Object{i}").AddComponent<EmptyUpdate>();
                if (i < Waiting)
                {
                    behaviour.StartCoroutine(EmptyUpdate.WaitForever());
                    behaviour.Invoke(() => { }, 1e6f);
                }
            }
        });
        _runtime.Scenes.LoadNow("Bench");
        _runtime.Tick(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup() => _runtime.Dispose();

    [Benchmark]
    public void Tick() => _runtime.Tick(1f / 60f);
}
