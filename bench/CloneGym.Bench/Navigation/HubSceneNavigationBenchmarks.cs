/*
 * Measures pathfinding work on the hub scene itself. Setup loads and ticks the scene once, then
 * fixes a start and an end point, so that PlayerToFarEnd repeats the same query each time and
 * Rebake runs against an already built scene. Both share the runtime, and queries write into the
 * single path object, which Setup also uses while choosing the end point.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using CloneGym.Engine.Core;
using CloneGym.Engine.Navigation;
using CloneGym.Game.Core;
using CloneGym.Game.Scenes;

namespace CloneGym.Bench.Navigation;

/// <summary>The real hub: its bake after the scene is built, and a path from the player to the far end of its ground.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class HubSceneNavigationBenchmarks
{
    private readonly NavMeshPath _path = new();
    private Runtime _runtime = null!;
    private Vector3 _from;
    private Vector3 _to;

    [GlobalSetup]
    public void Setup()
    {
        _runtime = HubLayout.NewRuntime();
        GameScenes.Register(_runtime.Scenes);
        _runtime.Scenes.LoadNow(HubScene.Name);
        _runtime.Tick(1f / 45f);
        var navigation = _runtime.Navigation;
        if (!navigation.HasGrid)
        {
            throw new InvalidOperationException("The hub baked no walkable ground.");
        }

        _from = GameObject.FindWithTag(Tags.Player)?.transform.position ?? Vector3.Zero;
        var farthest = 0f;
        // Each probe sits 1000 units out on both axes, and the unlimited range lets sampling pull
        // it to walkable ground. A hit counts only if a path reaches it, and the greatest
        // straight-line distance wins, not the longest path.
        foreach (var corner in new[] { new Vector3(-1e3f, 0f, -1e3f), new Vector3(1e3f, 0f, -1e3f), new Vector3(-1e3f, 0f, 1e3f), new Vector3(1e3f, 0f, 1e3f) })
        {
            if (navigation.SamplePosition(corner, out var hit, float.PositiveInfinity) && navigation.CalculatePath(_from, hit.position, _path)
                && Vector3.Distance(_from, hit.position) > farthest)
            {
                farthest = Vector3.Distance(_from, hit.position);
                _to = hit.position;
            }
        }

        Console.WriteLine($"// hub grid: {navigation.WalkableCellCount} walkable cells of {navigation.CellSize}; path {_from} -> {_to}");
    }

    [GlobalCleanup]
    public void Cleanup() => _runtime.Dispose();

    [Benchmark]
    public void Rebake() => _runtime.Navigation.Bake();

    [Benchmark]
    public bool PlayerToFarEnd() => _runtime.Navigation.CalculatePath(_from, _to, _path);
}
