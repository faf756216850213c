using CloneGym.Desktop.Characters;

namespace CloneGym.Desktop.Tests.Characters;

public class PoseMapperTests
{
    [Theory]
    [InlineData("Movement", PoseKind.Locomotion)]
    [InlineData("DeadAir", PoseKind.Dead)]
    [InlineData("DeadKame", PoseKind.Dead)]
    [InlineData("Revive", PoseKind.Revive)]
    [InlineData("Kame", PoseKind.Charge)]
    [InlineData("Test-Punch", PoseKind.Punch)]
    [InlineData("Test-Combo", PoseKind.Combo)]
    [InlineData("Fatality", PoseKind.Combo)]
    [InlineData("attack3", PoseKind.Punch)]
    [InlineData("IdleFighting", PoseKind.Guard)]
    [InlineData("Arm1", PoseKind.Lift)]
    [InlineData("Leg2", PoseKind.Squat)]
    [InlineData("Body0", PoseKind.Lift)]
    [InlineData("rage", PoseKind.Flex)]
    [InlineData("Idle", PoseKind.Idle)]
    [InlineData("", PoseKind.Idle)]
    [InlineData(null, PoseKind.Idle)]
    [InlineData("SomethingNew", PoseKind.Idle)]
    public void State_names_map_to_motions_by_the_words_they_contain(string? state, PoseKind expected) =>
        Assert.Equal(expected, PoseMapper.Map(state));
}
