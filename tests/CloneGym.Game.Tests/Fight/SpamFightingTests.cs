/*
 * Checks the tapping gauge that speeds up the player's animation: what a tap adds, how a full
 * gauge holds and drains, and that it shuts down once the finish begins. Taps go through the
 * button's click event, and the effect is read from the gauge's fill, its needle and the shared
 * player animator.
 */
using CloneGym.Game.Fight;

namespace CloneGym.Game.Tests.Fight;

public sealed class SpamFightingTests
{
    /// <summary>
    /// A tap adds 0.15 and the sum is capped, so seven taps give 1 and not 1.05. Speed is 1 + fill
    /// and the needle stands at 90 - 180 × fill, hence 63 degrees after one tap.
    /// </summary>
    [Theory]
    [InlineData(1, 0.15f, 1.15f, 63f)]
    [InlineData(7, 1f, 2f, -90f)]
    public void Taps_raise_the_gauge_the_speed_and_turn_the_needle(int taps, float fill, float speed, float needle)
    {
        using var fight = new FightStage();
        for (var i = 0; i < taps; i++)
        {
            fight.Tap();
        }

        // The zero-length frame refreshes the display without draining anything.
        fight.Game.Runtime.Tick(0f);

        Assert.Equal(fill, fight.Gauge.fill!.fillAmount, 3);
        Assert.Equal(speed, FightingManager.playerAnim!.speed, 3);
        // Euler angles may come back as 270 where -90 is meant, so values above 180 are shifted
        // down by a full turn.
        Assert.Equal(needle, Engine.Maths.Vec.ToEuler(fight.Gauge.pointer!.localRotation).Z is var z && z > 180f ? z - 360f : z, 1);
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 30f)]
    public void A_full_gauge_holds_half_a_second_then_drains_in_five_seconds_at_any_frame_rate(float step)
    {
        using var fight = new FightStage();
        for (var i = 0; i < 7; i++)
        {
            fight.Tap();
        }

        var seconds = 0f;
        while (fight.Gauge.fill!.fillAmount > 0f && seconds < 10f)
        {
            fight.Game.Runtime.Tick(step);
            seconds += step;
        }

        // Half a second of hold plus five of drain is 5.5 s, with room for whole frames.
        Assert.InRange(seconds, 5.4f, 5.6f);
    }

    [Fact]
    public void A_tap_while_full_starts_the_hold_again()
    {
        using var fight = new FightStage();
        for (var i = 0; i < 7; i++)
        {
            fight.Tap();
        }

        fight.Wait(0.4f);
        fight.Tap();
        fight.Wait(0.4f);

        // 0.8 s have passed since the gauge first filled; had the second tap not restarted the
        // hold, 0.3 s of draining would have left about 0.94.
        Assert.Equal(1f, fight.Gauge.fill!.fillAmount);
    }

    [Fact]
    public void Once_the_finish_begins_taps_are_ignored_and_the_player_animates_at_normal_speed()
    {
        using var fight = FightStage.Strong();
        Assert.True(fight.RunUntil(() => FightingManager.ENDING));

        fight.Tap();
        fight.Tap();
        fight.Tick();

        Assert.Equal(0f, fight.Gauge.fill!.fillAmount);
        Assert.Equal(1f, FightingManager.playerAnim!.speed);
    }
}
