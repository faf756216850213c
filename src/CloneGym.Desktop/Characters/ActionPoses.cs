/*
 * Holds the workout and fight motions as lists of timed poses, most of them small changes to a
 * shared base pose. Static fields are set from top to bottom, so an arm, leg or base pose must
 * stay above the motions that use it; moved below, it would be read before it has its value.
 * Within each list the key times rise from 0 and do not pass 1.
 */
namespace CloneGym.Desktop.Characters;

/// <summary>The key poses of the workout and fight motions.</summary>
internal static class ActionPoses
{
    private static readonly ArmPose _guardArm = new(1.05f, 0.28f, 2.1f, 0.35f);
    private static readonly ArmPose _jab = new(1.55f, 0.05f, 0.05f, 0.1f);
    private static readonly LegPose _frontLeg = new(0.28f, 0.08f, 0.35f);
    private static readonly LegPose _backLeg = new(-0.28f, 0.08f, 0.25f);

    /// <summary>
    /// Base of the blows below: each replaces one arm and the spine's turn, so a change here also
    /// shifts Punch and Combo.
    /// </summary>
    public static readonly JointPose Guard = new(0.12f, -0.2f, 0f, -0.1f, _guardArm, _guardArm, _frontLeg, _backLeg);

    /// <summary>
    /// The spine turns one way for the right hand (positive) and the other way for the left
    /// (negative).
    /// </summary>
    private static readonly JointPose _rightPunch = Guard with { SpineYaw = 0.45f, Right = _jab };
    private static readonly JointPose _leftJab = Guard with { SpineYaw = -0.4f, Left = _jab };
    private static readonly JointPose _leftHook = Guard with { SpineYaw = -0.6f, Left = new ArmPose(1.25f, 0.9f, 1.3f, 0.9f) };

    /// <summary>
    /// The spine first winds to -0.35, against the blow, then swings to 0.45 between 0.35 and 0.5.
    /// Starting and ending in Guard lets the loop restart without a jump.
    /// </summary>
    public static readonly PoseKeys Punch = new(
    [
        (0f, Guard),
        (0.35f, Guard with { SpineYaw = -0.35f }),
        (0.5f, _rightPunch),
        (0.68f, Guard),
    ], loop: true);

    /// <summary>
    /// Three blows, at 0.14, 0.44 and 0.78, with a return to Guard after each so that one arm is
    /// back before the next goes out.
    /// </summary>
    public static readonly PoseKeys Combo = new(
    [
        (0f, Guard),
        (0.14f, _leftJab),
        (0.28f, Guard),
        (0.44f, _rightPunch),
        (0.6f, Guard),
        (0.78f, _leftHook),
        (0.92f, Guard),
    ], loop: true);

    private static readonly ArmPose _weightDown = new(0.08f, 0.14f, 0.25f);
    private static readonly ArmPose _curled = new(0.3f, 0.16f, 2.45f);
    private static readonly ArmPose _pressing = new(1.75f, 0.3f, 1.45f);
    private static readonly ArmPose _overhead = new(2.95f, 0.28f, 0.12f);
    private static readonly JointPose _liftStand = JointPose.Standing with { Left = _weightDown, Right = _weightDown };

    /// <summary>
    /// At 0.38 only the legs change: the knees dip under the curled weight before the press. The
    /// way down passes through the curl again at 0.82.
    /// </summary>
    public static readonly PoseKeys Lift = new(
    [
        (0f, _liftStand),
        (0.24f, _liftStand with { Left = _curled, Right = _curled }),
        (0.38f, _liftStand with { Left = _curled, Right = _curled, LeftLeg = new LegPose(0f, 0.05f, 0.2f), RightLeg = new LegPose(0f, 0.05f, 0.2f) }),
        (0.52f, _liftStand with { Left = _pressing, Right = _pressing }),
        (0.66f, _liftStand with { Left = _overhead, Right = _overhead, SpinePitch = -0.06f, HeadPitch = -0.15f }),
        (0.82f, _liftStand with { Left = _curled, Right = _curled }),
    ], loop: true);

    private static readonly ArmPose _balanceArm = new(1.4f, 0.12f, 0.15f);
    private static readonly LegPose _squatLeg = new(1.45f, 0.26f, 2.1f);

    /// <summary>
    /// The head pitches back by 0.45 while the spine leans forward by 0.55, which nearly cancels
    /// the lean.
    /// </summary>
    public static readonly PoseKeys Squat = new(
    [
        (0f, JointPose.Standing with { Left = _balanceArm, Right = _balanceArm, LeftLeg = new LegPose(0f, 0.1f, 0f), RightLeg = new LegPose(0f, 0.1f, 0f) }),
        (0.5f, JointPose.Standing with { Left = _balanceArm, Right = _balanceArm, LeftLeg = _squatLeg, RightLeg = _squatLeg, SpinePitch = 0.55f, HeadPitch = -0.45f }),
    ], loop: true);

    private static readonly ArmPose _chargeArm = new(-0.35f, 0.05f, 1.8f, 0.2f);
    private static readonly ArmPose _pushArm = new(1.5f, -0.18f, 0.05f);
    private static readonly LegPose _wideLeg = new(0.05f, 0.32f, 0.45f);
    private static readonly JointPose _charging = new(0.1f, -0.5f, 0f, 0f, _chargeArm, _chargeArm, _wideLeg, _wideLeg);

    /// <summary>
    /// The long hold from 0.2 to 0.6 twists slightly further, then the spine swings from -0.58 to
    /// 0.1 by 0.72 as both arms push. The push is the last key; none leads back to standing.
    /// </summary>
    public static readonly PoseKeys Charge = new(
    [
        (0f, JointPose.Standing),
        (0.2f, _charging),
        (0.6f, _charging with { SpineYaw = -0.58f, Breath = 1f }),
        (0.72f, _charging with { SpineYaw = 0.1f, SpinePitch = 0.15f, Left = _pushArm, Right = _pushArm }),
    ], loop: false);

    private static readonly ArmPose _flexArm = new(0f, 1.55f, 2.2f, -1.5f);

    public static readonly PoseKeys Flex = new(
    [
        (0f, JointPose.Standing),
        (0.25f, JointPose.Standing with { Left = _flexArm, Right = _flexArm, Breath = 1f, LeftLeg = new LegPose(0f, 0.15f, 0f), RightLeg = new LegPose(0f, 0.15f, 0f) }),
        (0.75f, JointPose.Standing with { Left = _flexArm with { Elbow = 2.5f }, Right = _flexArm with { Elbow = 2.5f }, Breath = 1f, LeftLeg = new LegPose(0f, 0.15f, 0f), RightLeg = new LegPose(0f, 0.15f, 0f) }),
    ], loop: true);

    private static readonly ArmPose _flungArm = new(0.4f, 1.25f, 0.4f);
    /// <summary>
    /// Dead ends in this pose and Revive starts from it, so the change from one to the other does
    /// not jump.
    /// </summary>
    private static readonly JointPose _lying = JointPose.Standing with
    {
        Fall = 1f,
        Left = _flungArm,
        Right = _flungArm with { Roll = 1.1f },
        LeftLeg = new LegPose(0.25f, 0.15f, 0.3f),
        RightLeg = new LegPose(0.05f, 0.12f, 0.1f),
    };

    /// <summary>
    /// Opens already recoiling, not standing, so the blow shows at once; the body is down by 0.38.
    /// </summary>
    public static readonly PoseKeys Dead = new(
    [
        (0f, JointPose.Standing with { SpinePitch = -0.35f, HeadPitch = -0.3f, Left = new ArmPose(0.6f, 0.7f, 0.5f), Right = new ArmPose(0.6f, 0.7f, 0.5f) }),
        (0.38f, _lying),
    ], loop: false);

    private static readonly ArmPose _cheerArm = new(2.8f, 0.5f, 0.25f);

    /// <summary>
    /// The later keys build on Standing, not _lying, which returns Fall to its standing value. The
    /// cheer comes at 0.7, and the last key is plain Standing.
    /// </summary>
    public static readonly PoseKeys Revive = new(
    [
        (0f, _lying),
        (0.45f, JointPose.Standing with { LeftLeg = new LegPose(0.3f, 0.1f, 0.6f), RightLeg = new LegPose(-0.1f, 0.1f, 0.4f), SpinePitch = 0.3f }),
        (0.7f, JointPose.Standing with { Left = _cheerArm, Right = _cheerArm, Breath = 1f }),
        (1f, JointPose.Standing),
    ], loop: false);
}
