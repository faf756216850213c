using System.Numerics;
using BenchmarkDotNet.Attributes;
using CloneGym.Bench.Navigation;
using CloneGym.Engine.Core;
using CloneGym.Engine.Navigation;
using CloneGym.Engine.Physics;
using CloneGym.Game.Core;

namespace CloneGym.Bench.Physics;

/// <summary>
/// One headless frame of a crowded hub: 200 agents roaming the grid, each with a trigger
/// capsule that meets the others and three zone triggers, picking a new point when it arrives.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class RoamingAgentsFrameBenchmark
{
    private Runtime _runtime = null!;

    [Params(200)]
    public int Agents { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _runtime = HubLayout.NewRuntime();
        HubLayout.Build();
        foreach (var z in new[] { -48f, 0f, 48f })
        {
            var zone = HubLayout.Box("TrainingZone", new Vector3(0f, 1f, z), new Vector3(12f, 2f, 8f));
            zone.isTrigger = true;
            zone.gameObject.AddComponent<ContactCounter>();
        }

        _runtime.Navigation.Bake();
        for (var i = 0; i < Agents; i++)
        {
            var bot = new GameObject($"Bot {i}") { tag = Tags.BGBot };
            var spot = RandomSpot();
            bot.transform.position = spot;
            var capsule = bot.AddComponent<CapsuleCollider>();
            capsule.isTrigger = true;
            capsule.radius = 0.5f;
            capsule.center = new Vector3(0f, 1f, 0f);
            var agent = bot.AddComponent<NavMeshAgent>();
            agent.speed = 3.5f;
            bot.AddComponent<Roamer>();
            bot.AddComponent<ContactCounter>();
        }

        // Settle: everyone starts, finds a first path and spreads out.
        for (var i = 0; i < 120; i++)
        {
            _runtime.Tick(1f / 60f);
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _runtime.Dispose();

    [Benchmark]
    public void OneFrame() => _runtime.Tick(1f / 60f);

    internal static Vector3 RandomSpot() => new(
        Runtime.Current.Random.Range(-HubLayout.HalfWidth + 2f, HubLayout.HalfWidth - 2f),
        0f,
        Runtime.Current.Random.Range(-HubLayout.HalfDepth + 2f, HubLayout.HalfDepth - 2f));
}
