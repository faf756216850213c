/*
 * Checks walking, turning and falling by steering PlayerStage's stick and reading the mover's
 * walkBlend and verticalVelocity with the character's yaw and position. Frames advance by the
 * fixed GameHarness.Step, so expected values are worked out per frame or from a frame count.
 * Without the ground option the character is in free fall, which the stick test leaves aside by
 * checking X and Z; the standing and ledge tests ask for a floor.
 */
using CloneGym.Engine.Maths;
using CloneGym.Game.Core;
using CloneGym.Game.Tests.Support;

namespace CloneGym.Game.Tests.Player;

public sealed class PlayerMovementTests
{
    [Fact]
    public void Walk_blend_climbs_one_step_a_frame_to_15_and_falls_back_one_step_a_frame()
    {
        using var stage = PlayerStage.Open();

        stage.Hold(0, 1);
        var climbing = new List<float>();
        for (var frame = 0; frame < 17; frame++)
        {
            stage.Tick();
            climbing.Add(stage.Mover.walkBlend);
        }

        // Seventeen frames reach 15 and then add two more, which shows the blend stops there.
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 15, 15], climbing);
        Assert.Equal(15f, stage.Anim.GetFloat(AnimNames.Speed));

        stage.Release();
        stage.Tick(3);
        Assert.Equal(12f, stage.Mover.walkBlend);
        stage.Tick(12);
        Assert.Equal(0f, stage.Mover.walkBlend);
        // The blend goes from 15 through 12 to 0 over the fifteen released frames; the animator's
        // copy is read after one more.
        stage.Tick();
        Assert.Equal(0f, stage.Anim.GetFloat(AnimNames.Speed));
    }

    [Fact]
    public void Hidden_main_controls_drop_the_walk_blend_to_zero_at_once_and_keep_it_there()
    {
        using var stage = PlayerStage.Open();
        stage.Hold(1, 0);
        stage.Tick(10);
        Assert.Equal(10f, stage.Mover.walkBlend);

        stage.MainControl.SetActive(false);
        stage.Tick();
        // An ordinary release would give 9 here. The stick is still held, so the five further
        // frames also show that it cannot raise the blend.
        Assert.Equal(0f, stage.Mover.walkBlend);
        stage.Tick(5);
        Assert.Equal(0f, stage.Mover.walkBlend);
        Assert.Equal(0f, stage.Anim.GetFloat(AnimNames.Speed));
    }

    [Fact]
    public void The_stick_moves_the_character_at_its_speed_on_the_ground_plane()
    {
        using var stage = PlayerStage.Open();
        var start = stage.Character.transform.position;

        stage.Hold(1, 0);
        stage.Tick(45);

        var moved = stage.Character.transform.position - start;
        // Distance is compared with speed itself, so 45 frames count as one second.
        Assert.Equal(stage.Mover.speed, moved.X, 0.01f);
        Assert.Equal(0f, moved.Z, 0.0001f);
    }

    [Fact]
    public void Turning_is_smoothed_and_keeps_its_angular_velocity_between_frames()
    {
        using var stage = PlayerStage.Open();
        stage.Hold(1, 0);

        // The same critically damped approach of 90 degrees, its velocity carried frame to frame.
        var yaw = 0f;
        var velocity = 0f;
        for (var frame = 0; frame < 6; frame++)
        {
            stage.Tick();
            // Starting the velocity at zero in every frame would make the turn lag behind this
            // curve, so it has to survive from frame to frame.
            yaw = Mathf.SmoothDampAngle(yaw, 90f, ref velocity, 0.05f, GameHarness.Step);
            Assert.Equal(yaw, stage.Yaw, 0.05f);
        }

        Assert.InRange(stage.Yaw, 1f, 89f);
        stage.Wait(0.5f);
        Assert.Equal(90f, stage.Yaw, 0.5f);
    }

    [Fact]
    public void Turning_takes_the_short_way_round_through_the_back()
    {
        using var stage = PlayerStage.Open();
        stage.Character.transform.rotation = Vec.Euler(0, 170f, 0);

        // Straight behind and a little to the left: -170 degrees, 20 degrees away through 180.
        var angle = -170f * Mathf.Deg2Rad;
        // Sine goes to x and cosine to y because the stick's y is forward, at yaw 0.
        stage.Hold(MathF.Sin(angle), MathF.Cos(angle));
        for (var frame = 0; frame < 30; frame++)
        {
            stage.Tick();
            Assert.True(stage.Yaw is >= 169.9f and <= 190.1f, $"yaw {stage.Yaw} went the long way");
        }

        // Yaw is read in 0 to 360, so -170 shows up as 190: 170 plus the short 20.
        Assert.Equal(190f, stage.Yaw, 0.5f);
    }

    [Fact]
    public void A_still_stick_leaves_the_facing_alone()
    {
        using var stage = PlayerStage.Open();
        stage.Hold(0, -1);
        stage.Wait(0.5f);
        Assert.Equal(180f, stage.Yaw, 0.5f);

        stage.Release();
        stage.Wait(0.5f);
        // A zero stick has no direction. Taken as an angle it would be 0 and swing the character
        // round from 180.
        Assert.Equal(180f, stage.Yaw, 0.5f);
    }

    [Fact]
    public void With_nothing_underfoot_the_fall_speeds_up_by_29_43_a_second_and_the_drop_is_scaled_by_speed()
    {
        using var stage = PlayerStage.Open();
        var velocityBefore = stage.Mover.verticalVelocity;
        var heightBefore = stage.Character.transform.position.Y;

        stage.Tick(45);

        var velocity = stage.Mover.verticalVelocity;
        Assert.Equal(velocityBefore - (29.43f * 45 * GameHarness.Step), velocity, 0.01f);

        // Each frame moves by the velocity it had before gravity was added to it.
        var expectedDrop = 0f;
        for (var frame = 0; frame < 45; frame++)
        {
            // Frame 0 adds the untouched starting velocity and frame 1 is the first with gravity
            // in it, so the sum runs from 0 to 44.
            expectedDrop += (velocityBefore - (29.43f * frame * GameHarness.Step)) * stage.Mover.speed * GameHarness.Step;
        }

        Assert.Equal(heightBefore + expectedDrop, stage.Character.transform.position.Y, 0.05f);
    }

    [Fact]
    public void A_character_standing_on_the_ground_keeps_a_vertical_velocity_of_minus_one()
    {
        using var stage = PlayerStage.Open(ground: true);
        stage.Wait(1f);
        Assert.True(stage.Character.controller!.isGrounded);
        Assert.Equal(-1f, stage.Mover.verticalVelocity);
        var height = stage.Character.transform.position.Y;
        stage.Wait(1f);
        Assert.Equal(-1f, stage.Mover.verticalVelocity);
        Assert.Equal(height, stage.Character.transform.position.Y, 0.01f);
    }

    [Fact]
    public void Walking_off_a_ledge_accelerates_the_fall_at_29_43_a_second_squared()
    {
        using var stage = PlayerStage.Open(ground: true);
        stage.Character.transform.position = new System.Numerics.Vector3(0, 0, 9f);
        stage.Wait(0.5f);
        Assert.Equal(-1f, stage.Mover.verticalVelocity);

        stage.Hold(0, 1);
        // Leaving the floor and losing the resting -1 may fall in different frames; waiting for
        // both makes the first reading a free fall value.
        while (stage.Character.controller!.isGrounded || stage.Mover.verticalVelocity == -1f)
        {
            stage.Tick();
        }

        var first = stage.Mover.verticalVelocity;
        stage.Tick(45);
        Assert.Equal(first - (29.43f * 45 * GameHarness.Step), stage.Mover.verticalVelocity, 0.01f);
    }
}
