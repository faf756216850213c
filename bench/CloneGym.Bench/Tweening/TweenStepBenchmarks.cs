using System.Numerics;
using BenchmarkDotNet.Attributes;
using CloneGym.Engine.Core;
using CloneGym.Engine.Tweening;

namespace CloneGym.Bench.Tweening;

/// <summary>
/// One frame of 10,000 running tweens (endless yoyo loops, so the set stays full): plain floats,
/// and the transform scale pulses the UI is full of. The frame must not allocate.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class TweenStepBenchmarks
{
    private const int Tweens = 10_000;
    private const float Frame = 1f / 60f;

    private Runtime _runtime = null!;
    private float[] _values = [];

    [Params("float", "transform scale")]
    public string Kind { get; set; } = "float";

    [GlobalSetup]
    public void Setup()
    {
        _runtime = new Runtime(new RuntimeOptions { Seed = 1 });
        _values = new float[Tweens];
        var eases = Enum.GetValues<Ease>();
        for (var i = 0; i < Tweens; i++)
        {
            var index = i;
            var tween = Kind == "float"
                ? Tween.To(() => _values[index], v => _values[index] = v, 1f, 0.5f + (i % 7 * 0.25f))
                : new GameObject($"Pulse{i}").transform.TweenScale(new Vector3(1.2f), 2f);
            tween.SetEase(eases[i % eases.Length]).SetLoops(-1, LoopType.Yoyo);
        }

        // Past every start so the measured frames are steady-state stepping.
        _runtime.Tweens.Step(Frame, Frame);
    }

    [GlobalCleanup]
    public void Cleanup() => _runtime.Dispose();

    [Benchmark]
    public void StepOneFrame() => _runtime.Tweens.Step(Frame, Frame);
}
