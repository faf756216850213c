/*
 * Pins the table from animation state names to poses, checking Map for the pose and TryMap for
 * whether the name was recognised at all.
 */
using CloneGym.Desktop.Characters;

namespace CloneGym.Desktop.Tests.Characters;

public class PoseMapperTests
{
    /// <summary>
    /// Names holding two known words fix the precedence: "DeadKame" is Dead although "Kame" alone
    /// is Charge, and "IdleFighting" is Guard although "Idle" alone is Idle.
    /// </summary>
    [Theory]
    [InlineData("Movement", PoseKind.Locomotion, true)]
    [InlineData("DeadAir", PoseKind.Dead, true)]
    [InlineData("DeadKame", PoseKind.Dead, true)]
    [InlineData("Revive", PoseKind.Revive, true)]
    [InlineData("Kame", PoseKind.Charge, true)]
    [InlineData("Test-Punch", PoseKind.Punch, true)]
    [InlineData("Test-Combo", PoseKind.Combo, true)]
    [InlineData("Fatality", PoseKind.Combo, true)]
    [InlineData("attack3", PoseKind.Punch, true)]
    [InlineData("IdleFighting", PoseKind.Guard, true)]
    [InlineData("Arm1", PoseKind.Lift, true)]
    [InlineData("Leg2", PoseKind.Squat, true)]
    [InlineData("Body0", PoseKind.Lift, true)]
    [InlineData("rage", PoseKind.Flex, true)]
    [InlineData("Idle", PoseKind.Idle, true)]
    [InlineData("", PoseKind.Idle, false)]
    [InlineData(null, PoseKind.Idle, false)]
    [InlineData("SomethingNew", PoseKind.Idle, false)]
    public void State_names_map_to_motions_by_the_words_they_contain(string? state, PoseKind expected, bool named)
    {
        Assert.Equal(expected, PoseMapper.Map(state));
        // Map answers Idle for null, empty and unknown names too, so only this result tells a real
        // "Idle" from the fallback.
        Assert.Equal(named, PoseMapper.TryMap(state, out _));
    }
}
