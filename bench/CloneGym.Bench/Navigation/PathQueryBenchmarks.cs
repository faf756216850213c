using System.Numerics;
using BenchmarkDotNet.Attributes;
using CloneGym.Engine.Core;
using CloneGym.Engine.Navigation;

namespace CloneGym.Bench.Navigation;

/// <summary>
/// Path queries on a hub-sized grid (the path guide asks four times a second, every agent
/// when its destination changes), and the bake that runs after each scene load.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class PathQueryBenchmarks
{
    private readonly NavMeshPath _path = new();
    private Runtime _runtime = null!;

    [GlobalSetup]
    public void Setup()
    {
        _runtime = HubLayout.NewRuntime();
        HubLayout.Build();
        _runtime.Navigation.Bake();
        if (!_runtime.Navigation.CalculatePath(new Vector3(-35f, 0f, -55f), new Vector3(35f, 0f, 55f), _path) || _path.corners.Length < 4)
        {
            throw new InvalidOperationException("The layout should force a winding path.");
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _runtime.Dispose();

    /// <summary>Corner to corner across every row of obstacles.</summary>
    [Benchmark]
    public bool AcrossTheHub() => _runtime.Navigation.CalculatePath(new Vector3(-35f, 0f, -55f), new Vector3(35f, 0f, 55f), _path);

    /// <summary>Round one wall, the common short hop of a clone or a bot.</summary>
    [Benchmark]
    public bool RoundOneWall() => _runtime.Navigation.CalculatePath(new Vector3(-20f, 0f, -42f), new Vector3(-20f, 0f, -30f), _path);

    [Benchmark]
    public bool SampleFarOff() => _runtime.Navigation.SamplePosition(new Vector3(60f, 0f, 0f), out _, float.PositiveInfinity);

    [Benchmark]
    public void Rebake() => _runtime.Navigation.Bake();
}
