using BenchmarkDotNet.Attributes;
using CloneGym.Game.Core;

namespace CloneGym.Bench.Core;

/// <summary>The money text is rebuilt at every payment and upgrade: it should cost little and allocate only itself.</summary>
[MemoryDiagnoser]
public class CurrencyConvertBenchmark
{
    [Params(200.0, 12345.0, 2500000000.0, 7.5e40)]
    public double Amount { get; set; }

    [Benchmark]
    public string Convert() => CurrencyManager.Convert(Amount);
}
