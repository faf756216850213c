using System.Numerics;
using CloneGym.Engine.Input;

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

        stage.Wait(1.1f);
        Assert.Equal(new Vector3(0), stage.Charge.chargeBall!.localScale);
        Assert.Equal(20f, stage.Charge.beam!.localScale.X);

        stage.Wait(0.5f);
        Assert.Equal(AnimNames.Movement, stage.State);
        Assert.Equal(30f, stage.Charge.beam.localScale.Z);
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
        Assert.Equal(from, stage.Character.transform.position);
    }
}
