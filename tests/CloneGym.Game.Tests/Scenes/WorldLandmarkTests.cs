/*
 * Checks the ring, the gates and the cameras of a loaded hub against what other code relies on:
 * child positions, trigger flags, parked views and distances. Objects are reached through
 * WorldObjects, and WorldViewProbe tells whether a view really shows a point. Each test gets its
 * own hub, built in the field initializer and released in Dispose.
 */
using System.Numerics;
using CloneGym.Engine.Physics;
using CloneGym.Engine.Rendering;
using CloneGym.Game.Tests.Support;

namespace CloneGym.Game.Tests.Scenes;

public sealed class WorldLandmarkTests : IDisposable
{
    private readonly GameHarness _game = new GameHarness().LoadHub();

    private WorldObjects World => new(_game);

    [Fact]
    public void Ring_is_a_trigger_with_its_hidden_icon_and_parked_reveal_view_where_the_fight_entry_looks()
    {
        var ring = World.FightZone;
        Assert.True(Assert.IsType<BoxCollider>(ring.GetComponent<Collider>()).isTrigger);

        // The icon is reached by child index, as is the reveal view at 7, so adding or reordering
        // the ring's children breaks these lookups.
        var icon = ring.GetChild(5).GetChild(0).GetChild(0);
        Assert.False(icon.gameObject.activeSelf);
        // The icon is inactive, so its renderers are found only with includeInactive.
        Assert.NotEmpty(icon.gameObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true));

        var reveal = ring.GetChild(7);
        Assert.False(reveal.gameObject.activeSelf);
        var view = reveal.GetComponent<FollowCamera>();
        Assert.NotNull(view);
        // A parked view is inactive and follows nothing until it is put to use.
        Assert.Null(view.follow);
        Assert.True(WorldViewProbe.Sees(view, ring.position + new Vector3(0, 1f, 0)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Gate_leaves_a_stride_between_its_trigger_and_a_barrier_on_the_arena_side(int index)
    {
        var gate = World.Gate(index);
        var trigger = Assert.IsType<BoxCollider>(gate.GetComponent<Collider>());
        Assert.True(trigger.isTrigger);

        var barrier = gate.Find("Barrier");
        Assert.NotNull(barrier);
        var box = Assert.IsType<BoxCollider>(barrier.GetComponent<Collider>());
        Assert.False(box.isTrigger);
        Assert.True(box.enabled);

        // Leaving the trigger on the arena side is how a locked gate offers to open.
        var triggerFarSide = trigger.center.X + trigger.size.X * 0.5f;
        // Both edges are measured along the gate's local X, the barrier's box taken at unit scale.
        // A trigger ending at 1 and a barrier at 2.7 with a box 0.6 wide leave 2.4 - 1 = 1.4,
        // enough for the 1.2 asked.
        var barrierNearSide = barrier.localPosition.X + box.center.X - box.size.X * 0.5f;
        Assert.True(barrierNearSide - triggerFarSide >= 1.2f, $"gap of {barrierNearSide - triggerFarSide} before the barrier");

        var centre = World.ArenaCentre(index);
        Assert.Equal($"CenterMap{index + 1}", centre.name);
        // In the gate's own space the sign of X tells the side, whichever way the gate is turned
        // in the world.
        Assert.True(gate.InverseTransformPoint(centre.position).X > 0, "the arena lies on the gate's local +X side");
        Assert.True(gate.InverseTransformPoint(World.PlayerStart.position).X < 0, "the plaza lies on the gate's local −X side");
    }

    [Fact]
    public void Main_camera_is_tagged_with_a_brain_and_the_unlock_view_waits_parked_over_the_gates()
    {
        var camera = Camera.main;
        Assert.NotNull(camera);
        Assert.NotNull(camera.GetComponent<CameraBrain>());

        var unlock = World.UnlockCam;
        Assert.False(unlock.gameObject.activeSelf);
        Assert.Null(unlock.follow);
        // This is above the 20 that WorldZoneTests expects of the zone views.
        Assert.Equal(30, unlock.priority);
        for (var i = 0; i < 2; i++)
        {
            // Sees also demands a margin of 5% of the screen on each side, so a point right at the
            // edge fails.
            Assert.True(WorldViewProbe.Sees(unlock, World.Gate(i).position), $"the unlock view shows Gate{i + 1}");
            Assert.True(WorldViewProbe.Sees(unlock, World.ArenaCentre(i).position), $"the unlock view shows arena {i + 1}");
        }
    }

    public void Dispose() => _game.Dispose();
}
