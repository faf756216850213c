namespace CloneGym.Desktop.Characters;

/// <summary>A whole-body pose in joint angles (radians). Spine angles bend at the waist
/// (pitch forward, yaw twisting toward the character's left, roll leaning to its left);
/// <see cref="Fall"/> 0..1 tips the whole body over backward onto the ground;
/// <see cref="Lift"/> raises it off the ground (the airborne part of a run stride);
/// <see cref="Breath"/> swells the chest a little.</summary>
public readonly record struct JointPose(
    float SpinePitch,
    float SpineYaw,
    float SpineRoll,
    float HeadPitch,
    ArmPose Left,
    ArmPose Right,
    LegPose LeftLeg,
    LegPose RightLeg,
    float Fall = 0f,
    float Lift = 0f,
    float Breath = 0f)
{
    public static JointPose Standing { get; } = new(
        0f, 0f, 0f, 0f,
        new ArmPose(0f, 0.08f, 0.15f),
        new ArmPose(0f, 0.08f, 0.15f),
        default, default);

    public static JointPose Lerp(JointPose a, JointPose b, float t) => new(
        a.SpinePitch + (b.SpinePitch - a.SpinePitch) * t,
        a.SpineYaw + (b.SpineYaw - a.SpineYaw) * t,
        a.SpineRoll + (b.SpineRoll - a.SpineRoll) * t,
        a.HeadPitch + (b.HeadPitch - a.HeadPitch) * t,
        ArmPose.Lerp(a.Left, b.Left, t),
        ArmPose.Lerp(a.Right, b.Right, t),
        LegPose.Lerp(a.LeftLeg, b.LeftLeg, t),
        LegPose.Lerp(a.RightLeg, b.RightLeg, t),
        a.Fall + (b.Fall - a.Fall) * t,
        a.Lift + (b.Lift - a.Lift) * t,
        a.Breath + (b.Breath - a.Breath) * t);
}
