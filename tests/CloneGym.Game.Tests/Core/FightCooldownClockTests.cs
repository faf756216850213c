/*
 * Checks that the fight cooldown left is the saved seconds less the seconds away, held within 0 to
 * 90: 60 saved and 45 away leave 15, and NaN gives 90.
 */
using CloneGym.Game.Core;

namespace CloneGym.Game.Tests.Core;

public sealed class FightCooldownClockTests
{
    [Theory]
    [InlineData(60f, 0, 60f)]
    [InlineData(60f, 45, 15f)]
    [InlineData(60f, 3600, 0f)]
    [InlineData(60f, -864_000, 60f)]
    [InlineData(864_042f, 0, 90f)]
    [InlineData(-20f, 0, 0f)]
    [InlineData(float.NaN, 10, 90f)]
    [InlineData(float.PositiveInfinity, 0, 90f)]
    public void The_cooldown_left_at_start_is_always_within_0_and_its_full_length(float saved, int secondsAway, float expected) =>
        Assert.Equal(expected, FightCooldownClock.Remaining(saved, secondsAway));
}
