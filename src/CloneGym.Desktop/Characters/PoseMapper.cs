namespace CloneGym.Desktop.Characters;

/// <summary>Maps animation state names to motions by the words they contain, ignoring case, so
/// new clips named in the same way need no code. The first matching rule wins:
/// <list type="table">
/// <item><term>"Dead" (e.g. "DeadAir", "DeadKame")</term><description><see cref="PoseKind.Dead"/></description></item>
/// <item><term>"Revive"</term><description><see cref="PoseKind.Revive"/></description></item>
/// <item><term>"Kame", "Charge", "Beam"</term><description><see cref="PoseKind.Charge"/></description></item>
/// <item><term>"Combo", "Fatality"</term><description><see cref="PoseKind.Combo"/></description></item>
/// <item><term>"Punch", "Attack", "Hit"</term><description><see cref="PoseKind.Punch"/></description></item>
/// <item><term>"Fight", "Guard"</term><description><see cref="PoseKind.Guard"/></description></item>
/// <item><term>"Squat", "Leg"</term><description><see cref="PoseKind.Squat"/></description></item>
/// <item><term>"Lift", "Curl", "Press", "Arm", "Body", "Train"</term><description><see cref="PoseKind.Lift"/></description></item>
/// <item><term>"rage", "Flex", "Win", "Victory"</term><description><see cref="PoseKind.Flex"/></description></item>
/// <item><term>"Movement", "Walk", "Run", "Locomotion"</term><description><see cref="PoseKind.Locomotion"/> (blended by "Speed")</description></item>
/// <item><term>"Idle"</term><description><see cref="PoseKind.Idle"/></description></item>
/// <item><term>anything else</term><description><see cref="PoseKind.Idle"/>, and <see cref="TryMap"/> says it has no motion of its own</description></item>
/// </list></summary>
public static class PoseMapper
{
    private static readonly (string[] Words, PoseKind Pose)[] _rules =
    [
        (["Dead"], PoseKind.Dead),
        (["Revive"], PoseKind.Revive),
        (["Kame", "Charge", "Beam"], PoseKind.Charge),
        (["Combo", "Fatality"], PoseKind.Combo),
        (["Punch", "Attack", "Hit"], PoseKind.Punch),
        (["Fight", "Guard"], PoseKind.Guard),
        (["Squat", "Leg"], PoseKind.Squat),
        (["Lift", "Curl", "Press", "Arm", "Body", "Train"], PoseKind.Lift),
        (["rage", "Flex", "Win", "Victory"], PoseKind.Flex),
        (["Movement", "Walk", "Run", "Locomotion"], PoseKind.Locomotion),
        (["Idle"], PoseKind.Idle),
    ];

    public static PoseKind Map(string? state) => TryMap(state, out var pose) ? pose : PoseKind.Idle;

    /// <summary>Whether a rule names the motion of <paramref name="state"/>; a state no rule knows stands idle.</summary>
    public static bool TryMap(string? state, out PoseKind pose)
    {
        pose = PoseKind.Idle;
        if (string.IsNullOrEmpty(state))
        {
            return false;
        }

        foreach (var (words, kind) in _rules)
        {
            foreach (var word in words)
            {
                if (state.Contains(word, StringComparison.OrdinalIgnoreCase))
                {
                    pose = kind;
                    return true;
                }
            }
        }

        return false;
    }
}
