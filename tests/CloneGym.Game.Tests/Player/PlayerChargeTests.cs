/*
 * Checks the charge attack by pressing its key on a PlayerStage and looking at the ball, beam,
 * camera shake and sparks as time passes. A press starts the Kame state, and the waits that follow
 * add up, so a later assertion depends on the earlier waits having moved the clock. One test
 * follows the sequence back to walking, one holds the stick against it, and one looks at how the
 * beam is built.
 */
using System.Numerics;
using CloneGym.Engine.Input;
using CloneGym.Engine.Rendering;
using CloneGym.Game.Core;

namespace CloneGym.Game.Tests.Player;

public sealed class PlayerChargeTests
{
    [Fact]
    public void The_charge_key_shakes_the_view_and_grows_the_ball_and_the_clip_releases_the_beam_then_walks_again()
    {
        using var stage = PlayerStage.Open();

        stage.PressKey(KeyCode.A);
        Assert.Equal(AnimNames.Kame, stage.State);
        Assert.True(stage.Brain.currentShake is { isPlaying: true });
        Assert.Equal(1f, stage.Brain.currentShake!.duration);

        stage.Wait(1f);
        Assert.Equal(1f, stage.Charge.chargeBall!.localScale.X, 0.05f);
        Assert.Null(stage.Brain.currentShake);

        // With the press frame this is about 2.1 seconds in: the ball is gone and the beam is at
        // its full width of 20.
        stage.Wait(1.1f);
        Assert.Equal(new Vector3(0), stage.Charge.chargeBall!.localScale);
        Assert.Equal(20f, stage.Charge.beam!.localScale.X);

        stage.Wait(0.5f);
        Assert.Equal(AnimNames.Movement, stage.State);
        Assert.Equal(30f, stage.Charge.beam.localScale.Z);
        // A width strictly inside 0 to 20 shows the beam caught while narrowing, neither still
        // full nor already gone.
        Assert.InRange(stage.Charge.beam.localScale.X, 0.1f, 19.9f);

        stage.Wait(0.7f);
        Assert.Equal(Vector3.Zero, stage.Charge.beam.localScale);
    }

    [Fact]
    public void The_charge_key_takes_the_frame_from_walking()
    {
        using var stage = PlayerStage.Open();
        var from = stage.Character.transform.position;
        stage.Hold(1, 0);

        stage.PressKey(KeyCode.A);
        stage.Tick(10);

        Assert.Equal(AnimNames.Kame, stage.State);
        // The stage has no floor, so equality covers height as well: the charge suspends falling
        // along with walking.
        Assert.Equal(from, stage.Character.transform.position);
    }

    [Fact]
    public void The_beam_is_a_glowing_core_in_a_glow_that_narrows_with_sparks_only_while_it_fires()
    {
        using var stage = PlayerStage.Open();
        var beam = stage.Charge.beam!;
        var sparks = stage.Character.GetComponentsInChildren<ParticleSystem>(includeInactive: true).Single(p => p.style == ParticleStyle.Stream);
        var glow = beam.GetComponentsInChildren<MeshRenderer>()
            .Where(r => r.name.StartsWith("Glow", StringComparison.Ordinal))
            .OrderBy(r => r.transform.localPosition.Z)
            .Select(r => r.transform.localScale.X)
            .ToList();

        // Not one flat rod: wider at the hands than at the far end.
        Assert.True(glow.Count >= 2, "the glow comes in lengths");
        // Sorting keeps equal neighbours, so this allows steps of the same width; the next check
        // demands a real difference between the ends.
        Assert.Equal(glow.OrderByDescending(w => w), glow);
        Assert.True(glow[0] > glow[^1]);
        Assert.All(beam.GetComponentsInChildren<MeshRenderer>(), r =>
        {
            Assert.True(r.sharedMaterial!.transparent, $"{r.name} is see-through");
            Assert.Equal("glow", r.sharedMaterial.texture);
            Assert.False(r.castShadows, $"{r.name} casts no shadow");
        });
        Assert.False(sparks.isPlaying);

        stage.PressKey(KeyCode.A);
        stage.Wait(2.2f);
        Assert.True(beam.localScale.Z > 1f, "the beam is out");
        Assert.True(sparks.isPlaying, "sparks run along the beam while it fires");

        stage.Wait(1.5f);
        Assert.Equal(Vector3.Zero, beam.localScale);
        Assert.False(sparks.isPlaying, "the sparks stop with the beam");
    }
}
