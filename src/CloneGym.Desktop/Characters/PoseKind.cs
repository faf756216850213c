namespace CloneGym.Desktop.Characters;

/// <summary>The procedural motions a character can show; <see cref="PoseMapper"/> picks one from
/// an animation state name.</summary>
public enum PoseKind
{
    Idle,
    Locomotion,
    Lift,
    Squat,
    Punch,
    Combo,
    Guard,
    Charge,
    Flex,
    Dead,
    Revive,
}
