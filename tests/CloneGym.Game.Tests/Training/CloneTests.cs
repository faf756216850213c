/*
 * Checks two ends of sending clones to train: a single clone's walk animation follows its agent's
 * speed, and the player's own walk animation stops once no clone is left to send. Both tests skip
 * the usual walk into a zone and set up the state by hand.
 */
using System.Numerics;
using CloneGym.Engine.Core;
using CloneGym.Engine.Navigation;
using CloneGym.Game.Core;
using CloneGym.Game.Player;
using CloneGym.Game.Training;

namespace CloneGym.Game.Tests.Training;

public sealed class CloneTests
{
    [Fact]
    public void A_clone_without_a_lesson_name_still_drives_its_walk_speed()
    {
        using var hub = new TrainingHub();
        var copy = Component.Instantiate(hub.CloneTemplate, hub.Player.transform.position, Quaternion.Identity);
        var clone = copy.GetComponent<Doppelganger>()!;
        clone.target = hub.Machine("Lunge").transform;
        clone.isGoTraining = true;
        clone.animName = "";
        copy.GetComponent<NavMeshAgent>()!.enabled = true;
        clone.enabled = true;

        hub.Wait(0.5f);

        Assert.True(clone.agent!.velocity.Length() > 0f, "the clone walks");
        Assert.Equal(clone.agent.velocity.Length(), clone.anim!.GetFloat(AnimNames.Speed), 3);
    }

    [Fact]
    public void Once_every_clone_is_out_the_players_walk_blend_is_zero_and_the_panel_shows()
    {
        using var hub = new TrainingHub();
        var player = hub.Player;
        var arm = hub.Zone("Arm");
        var entry = player.GetComponent<PlayerZoneEntry>()!;
        // Nonzero values are planted first, so the zeros checked below must come from the routine.
        player.mover!.walkBlend = 9f;
        player.anim!.SetFloat(AnimNames.Speed, 9f);

        // The same number is given for both counts, so nothing is left to spawn and the first
        // MoveNext runs the routine to its end.
        var spawn = entry.SpawnDopp(arm, arm.availibleTools, arm.availibleTools);
        Assert.False(spawn.MoveNext());

        Assert.Equal(0f, player.mover.walkBlend);
        Assert.Equal(0f, player.anim.GetFloat(AnimNames.Speed));
        Assert.True(arm.panelTool!.activeSelf);
    }
}
