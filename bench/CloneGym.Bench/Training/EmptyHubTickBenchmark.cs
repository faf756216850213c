/*
 * Copies the shape of the running training hub into plain records, shuts that hub down, and
 * rebuilds the same tree in a fresh runtime with EmptyUpdate in place of each behaviour. The
 * benchmark then ticks it with the step and frame count of HubTrainingScene, which keeps the two
 * results comparable.
 */
using BenchmarkDotNet.Attributes;
using CloneGym.Bench.Core;
using CloneGym.Engine.Core;
using CloneGym.Engine.Persistence;
using CloneGym.Engine.Timing;

namespace CloneGym.Bench.Training;

/// <summary>
/// The engine's floor under the hub: a tree with the hub's objects, parents and active flags,
/// every behaviour replaced by one that does nothing. The hub's tick, beside this one, is what
/// the game's own rules cost.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 1, iterationCount: 5)]
public class EmptyHubTickBenchmark
{
    private Runtime _runtime = null!;

    [GlobalSetup]
    public void Setup()
    {
        var hub = HubTrainingScene.Start();
        // Only live roots are taken, since Shape.Of reaches the children itself. Both ToList calls
        // force the reading now, because a lazy query would run after Stop has disposed the hub.
        var roots = hub.Objects.All.Where(o => o.transform.parent is null && !o.destroyed).Select(o => o.transform).ToList();
        var shape = roots.Select(Shape.Of).ToList();
        HubTrainingScene.Stop(hub);

        _runtime = new Runtime(new RuntimeOptions
        {
            Store = new MemoryKeyValueStore(),
            Clock = new ManualWallClock(new DateTime(2026, 12, 22)),
            Seed = 7,
        });
        _runtime.Scenes.Register("Empty", _ =>
        {
            foreach (var root in shape)
            {
                root.Build(null);
            }
        });
        _runtime.Scenes.LoadNow("Empty");
        _runtime.Tick(HubTrainingScene.Step);
    }

    [Benchmark]
    public void OneHourOfEmptyTicks()
    {
        for (var frame = 0; frame < HubTrainingScene.FramesPerHour; frame++)
        {
            _runtime.Tick(HubTrainingScene.Step);
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _runtime.Dispose();

    private sealed record Shape(bool Active, int Behaviours, List<Shape> Children)
    {
        /// <summary>
        /// Records the node's own active flag, not whether its parents are active, so a child under
        /// a parked parent keeps its setting. Components that aren't behaviours are left out.
        /// </summary>
        public static Shape Of(Transform node) => new(
            node.gameObject.activeSelf,
            node.gameObject.Components.Count(c => c is Behaviour),
            node.children.Select(Of).ToList());

        public void Build(Transform? parent)
        {
            var obj = new GameObject("Empty");
            obj.transform.SetParent(parent, false);
            for (var i = 0; i < Behaviours; i++)
            {
                obj.AddComponent<EmptyUpdate>();
            }

            foreach (var child in Children)
            {
                child.Build(obj.transform);
            }

            // Applied after the children are built, so each subtree is complete before its root is
            // switched off.
            obj.SetActive(Active);
        }
    }
}
