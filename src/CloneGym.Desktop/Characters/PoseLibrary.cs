/*
 * Resolves a state name to a motion through PoseMapper, then samples the matching track or
 * locomotion formula; no state is kept, so equal inputs ask for the same pose.
 */
namespace CloneGym.Desktop.Characters;

/// <summary>Turns a motion and its normalized time into joint angles.</summary>
public static class PoseLibrary
{
    public static JointPose Evaluate(CharacterAnimation animation) =>
        Evaluate(PoseMapper.Map(animation.State), animation.NormalizedTime, animation.Speed);

    /// <summary>
    /// Time is passed on unwrapped, since each track loops or clamps it itself. Speed affects only
    /// Locomotion. Guard is one fixed pose copied with a breath between 0 and 1, peaking at time
    /// 0.25.
    /// </summary>
    public static JointPose Evaluate(PoseKind kind, float normalizedTime, float speed) => kind switch
    {
        PoseKind.Idle => LocomotionPose.Idle(normalizedTime),
        PoseKind.Locomotion => LocomotionPose.Move(normalizedTime, speed),
        PoseKind.Lift => ActionPoses.Lift.Sample(normalizedTime),
        PoseKind.Squat => ActionPoses.Squat.Sample(normalizedTime),
        PoseKind.Punch => ActionPoses.Punch.Sample(normalizedTime),
        PoseKind.Combo => ActionPoses.Combo.Sample(normalizedTime),
        PoseKind.Guard => ActionPoses.Guard with { Breath = 0.5f + 0.5f * MathF.Sin(normalizedTime * MathF.Tau) },
        PoseKind.Charge => ActionPoses.Charge.Sample(normalizedTime),
        PoseKind.Flex => ActionPoses.Flex.Sample(normalizedTime),
        PoseKind.Dead => ActionPoses.Dead.Sample(normalizedTime),
        PoseKind.Revive => ActionPoses.Revive.Sample(normalizedTime),
        _ => LocomotionPose.Idle(normalizedTime),
    };
}
