using System.Numerics;
using BenchmarkDotNet.Attributes;
using CloneGym.Bench.Navigation;
using CloneGym.Engine.Core;
using CloneGym.Game.Battleground;
using CloneGym.Game.Core;
using CloneGym.Game.Scenes;

namespace CloneGym.Bench.Battleground;

/// <summary>
/// One headless frame of the real hub with 500 real bots let loose on its plaza: roaming the
/// grid, keeping apart, meeting over their triggers, fighting, dying and coming back. Their
/// levels span the first arena's groups, so they stand the sizes an arena crowd does.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class ArenaBotsFrameBenchmark
{
    private Runtime _runtime = null!;

    [Params(500)]
    public int Bots { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _runtime = HubLayout.NewRuntime();
        GameScenes.Register(_runtime.Scenes);
        _runtime.Scenes.LoadNow(HubScene.Name);
        _runtime.Tick(1f / 45f);

        var centre = new GameObject(BattleGroundManager.FirstArena).transform;
        var corners = new GameObject("Corners").transform;
        foreach (var (x, z) in new[] { (-20f, -16f), (-20f, 22f), (20f, 22f), (20f, -16f) })
        {
            new GameObject("Corner").transform.SetParent(corners, false);
            corners.GetChild(corners.childCount - 1).localPosition = new Vector3(x, 0f, z);
        }

        var manager = BattleGroundManager.instance!;
        manager.map1 = [new DataMap { num = Bots, color = Engine.Rendering.Color.white, minLevel = 1, maxLevel = 16 }];
        BattleGroundManager.isFighting = true;
        manager.GetDataBots(centre, 20f, corners);

        // Settle: every bot starts, finds a first path and the crowd spreads out.
        for (var i = 0; i < 180; i++)
        {
            _runtime.Tick(1f / 45f);
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _runtime.Dispose();

    [Benchmark]
    public void OneFrame() => _runtime.Tick(1f / 45f);
}
