/*
 * Checks the three training zones of a loaded hub: their child order and triggers, what their
 * cameras show, how their machines are drawn and how they lie around the plaza. Expected names are
 * partly written out here and partly read from WorldObjects, so a renamed machine has to be
 * changed in both. The checks work in each zone's own space or from its rotation, so zones may be
 * turned differently in the world.
 */
using System.Numerics;
using CloneGym.Engine.Core;
using CloneGym.Engine.Maths;
using CloneGym.Engine.Physics;
using CloneGym.Engine.Rendering;
using CloneGym.Game.Core;
using CloneGym.Game.Tests.Support;

namespace CloneGym.Game.Tests.Scenes;

public sealed class WorldZoneTests : IDisposable
{
    private readonly GameHarness _game = new GameHarness().LoadHub();

    public static TheoryData<string, string[]> Zones => new()
    {
        { "Arm", ["BicepCurl", "BenchCurl", "HammerCurl"] },
        { "Leg", ["Lunge", "Squat", "Deadlift"] },
        { "Body", ["ChestPress", "InclineFly", "ShoulderPress"] },
    };

    /// <summary>
    /// A new lookup on each use, which is cheap enough here and holds no state between calls.
    /// </summary>
    private WorldObjects World => new(_game);

    [Theory]
    [MemberData(nameof(Zones))]
    public void Zone_is_a_tagged_trigger_with_its_view_first_then_a_centre_and_its_machines_in_slot_order(string name, string[] machines)
    {
        var zone = World.World.Find(name)!.gameObject;
        Assert.Equal(Tags.TrainningZone, zone.tag);
        var trigger = Assert.IsType<BoxCollider>(zone.GetComponent<Collider>());
        Assert.True(trigger.isTrigger);
        Assert.InRange(trigger.size.X, 8f, 12f);
        Assert.InRange(trigger.size.Z, 8f, 12f);

        // The view is found by index, so it has to stay the first child and inactive until used.
        var first = zone.transform.GetChild(0);
        Assert.False(first.gameObject.activeSelf);
        var view = first.GetComponent<FollowCamera>();
        Assert.NotNull(view);
        Assert.Null(view.follow);
        Assert.Equal(20, view.priority);

        var centre = zone.transform.Find("Center")!;
        // Negative local Z is the front, the same side that the plaza test takes from Vec.Back.
        Assert.True(centre.localPosition.Z < 0, "the centre sits near the zone's open front");
        Assert.True(Inside(trigger, centre.position));

        var children = Enumerable.Range(0, zone.transform.childCount).Select(i => zone.transform.GetChild(i).name).ToList();
        // Other children are filtered out first, so they may stand between the machines, but the
        // machines themselves must keep this order.
        Assert.Equal(machines, children.Where(machines.Contains));
        foreach (var machine in machines.Select(m => zone.transform.Find(m)!))
        {
            Assert.True(Inside(trigger, machine.position), $"{machine.name} stands inside the zone's trigger");
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Zone_view_frames_every_machine_with_the_clones_facing_it(int index)
    {
        var name = WorldObjects.ZoneNames[index];
        var zone = World.Zone(index).gameObject;
        var view = zone.transform.GetChild(0).GetComponent<FollowCamera>()!;

        // Clones at their machines turn to the zone's local 180°.
        var facing = Vector3.Transform(Vec.Forward, zone.transform.rotation * Vec.Euler(0, 180, 0));
        foreach (var machine in World.Machines(index))
        {
            // Points 1 and 2.2 above the machine stand for a clone's body and head. The margin of
            // 0.08 keeps them between 8% and 92% of the screen in both directions.
            Assert.True(WorldViewProbe.Sees(view, machine.position + new Vector3(0, 1f, 0), 0.08f), $"{name}'s view shows {machine.name}");
            Assert.True(WorldViewProbe.Sees(view, machine.position + new Vector3(0, 2.2f, 0), 0.08f), $"{name}'s view shows the head of a clone at {machine.name}");
            var toCamera = Vec.Flat(view.transform.position - machine.position);
            // Height is dropped before comparing, so a camera looking down from above is not
            // penalised. A dot product above 0.7 means within about 45° of the clone's facing.
            Assert.True(Vector3.Dot(Vector3.Normalize(toCamera), facing) > 0.7f, $"a clone at {machine.name} faces the camera");
        }
    }

    [Fact]
    public void Machine_scenery_never_blocks_a_clone_and_keeps_its_size_under_the_squashed_machine()
    {
        foreach (var machine in Enumerable.Range(0, 3).SelectMany(World.Machines))
        {
            // Inactive children are searched as well, so a collider that is merely switched off
            // also fails.
            Assert.Empty(machine.gameObject.GetComponentsInChildren<Collider>(includeInactive: true));
            var renderers = machine.gameObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
            Assert.NotEmpty(renderers);
            foreach (var renderer in renderers)
            {
                var drawn = renderer.transform.lossyScale;
                var own = renderer.transform.localScale;
                // World scale equals local scale only if the scales of the parents cancel out.
                // Under a machine squashed to 0.5 in height, for instance, a parent in between has
                // to stretch by 2.
                Assert.True(Vector3.Distance(drawn, own) < 1e-3f, $"{machine.name}/{renderer.gameObject.name} is drawn at {drawn}, not its own {own}");
            }
        }
    }

    [Fact]
    public void Zones_stand_apart_and_open_toward_the_plaza_middle()
    {
        var start = World.PlayerStart.position;
        for (var i = 0; i < 3; i++)
        {
            var zone = World.Zone(i);
            var front = Vector3.Transform(Vec.Back, zone.rotation);
            // Above 0.5 means that the start lies within 60° of the direction the zone's front
            // faces.
            Assert.True(Vector3.Dot(front, Vector3.Normalize(Vec.Flat(start - zone.position))) > 0.5f, $"{zone.name} opens toward the start");
            // Starting at i + 1 compares each pair once: 0-1, 0-2 and 1-2.
            for (var j = i + 1; j < 3; j++)
            {
                // The distance is between zone origins; 12 is also the longest trigger side that
                // the first test allows.
                Assert.True(Vector3.Distance(zone.position, World.Zone(j).position) > 12f, $"{zone.name} and {World.Zone(j).name} do not overlap");
            }
        }
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The point is taken into the box's own space, so rotation and scale are accounted for. The
    /// faces count as inside: with a size of 10 the half is 5, and a local X of exactly 5 passes.
    /// </summary>
    private static bool Inside(BoxCollider box, Vector3 world)
    {
        var local = box.transform.InverseTransformPoint(world) - box.center;
        var half = box.size * 0.5f;
        return MathF.Abs(local.X) <= half.X && MathF.Abs(local.Y) <= half.Y && MathF.Abs(local.Z) <= half.Z;
    }
}
