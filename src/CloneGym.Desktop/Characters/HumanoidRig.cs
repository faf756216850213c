using System.Numerics;

namespace CloneGym.Desktop.Characters;

/// <summary>Poses the joint frames of a body shape. The feet are kept on the ground and under
/// the character's position whatever the legs do, so squats sink and strides don't drift;
/// then the body is lifted (run stride) and tipped over (falls).</summary>
public static class HumanoidRig
{
    public static Skeleton Build(BodyShape shape, in JointPose pose, Matrix4x4 root)
    {
        var s = new Skeleton();
        var pelvis = Matrix4x4.CreateTranslation(0f, BodyShape.HipHeight, 0f);
        var spine = Matrix4x4.CreateRotationX(pose.SpinePitch) * Matrix4x4.CreateRotationZ(-pose.SpineRoll)
            * Matrix4x4.CreateRotationY(pose.SpineYaw) * pelvis;
        var hipX = shape.HipWidth * 0.27f;
        s.LeftThigh = Leg(pose.LeftLeg, 1, hipX) * pelvis;
        s.RightThigh = Leg(pose.RightLeg, -1, hipX) * pelvis;
        s.LeftShin = Knee(pose.LeftLeg) * s.LeftThigh;
        s.RightShin = Knee(pose.RightLeg) * s.RightThigh;
        var leftAnkle = Vector3.Transform(new Vector3(0f, -BodyShape.ShinLength, 0f), s.LeftShin);
        var rightAnkle = Vector3.Transform(new Vector3(0f, -BodyShape.ShinLength, 0f), s.RightShin);

        var ground = new Vector3(
            -(leftAnkle.X + rightAnkle.X) * 0.5f,
            BodyShape.FootHeight - MathF.Min(leftAnkle.Y, rightAnkle.Y) + pose.Lift,
            -(leftAnkle.Z + rightAnkle.Z) * 0.5f);
        var fall = pose.Fall * MathF.PI * 0.5f;
        var place = Matrix4x4.CreateTranslation(ground) * Matrix4x4.CreateRotationX(-fall)
            * Matrix4x4.CreateTranslation(0f, pose.Fall * shape.ChestDepth * 0.5f, 0f) * root;

        s.Root = root;
        s.Pelvis = pelvis * place;
        s.Spine = spine * place;
        s.LeftThigh *= place;
        s.RightThigh *= place;
        s.LeftShin *= place;
        s.RightShin *= place;
        var flat = Matrix4x4.CreateRotationX(-fall) * root;
        s.LeftFoot = Matrix4x4.CreateTranslation(leftAnkle + ground) * flat;
        s.RightFoot = Matrix4x4.CreateTranslation(rightAnkle + ground) * flat;

        var chestTop = BodyShape.AbsHeight + shape.ChestHeight;
        s.Head = Matrix4x4.CreateRotationX(pose.HeadPitch)
            * Matrix4x4.CreateTranslation(0f, chestTop + 0.07f + BodyShape.HeadRadius * 0.92f, 0.02f) * s.Spine;
        var shoulderY = shape.ShoulderY - BodyShape.HipHeight;
        s.LeftUpperArm = Arm(pose.Left, 1, shape, shoulderY) * s.Spine;
        s.RightUpperArm = Arm(pose.Right, -1, shape, shoulderY) * s.Spine;
        s.LeftForearm = Elbow(pose.Left) * s.LeftUpperArm;
        s.RightForearm = Elbow(pose.Right) * s.RightUpperArm;
        return s;
    }

    // Positive pitch swings a limb forward (+Z); roll takes it out to its own side; twist turns
    // the upper arm inward about its length before the other two.
    private static Matrix4x4 Arm(ArmPose arm, int side, BodyShape shape, float shoulderY) =>
        Matrix4x4.CreateRotationY(-side * arm.Twist)
        * Matrix4x4.CreateRotationZ(side * (arm.Roll + shape.ArmSpread))
        * Matrix4x4.CreateRotationX(-arm.Pitch)
        * Matrix4x4.CreateTranslation(side * shape.ShoulderX, shoulderY, 0f);

    private static Matrix4x4 Elbow(ArmPose arm) =>
        Matrix4x4.CreateRotationX(-arm.Elbow) * Matrix4x4.CreateTranslation(0f, -BodyShape.UpperArmLength, 0f);

    private static Matrix4x4 Leg(LegPose leg, int side, float hipX) =>
        Matrix4x4.CreateRotationZ(side * leg.Roll) * Matrix4x4.CreateRotationX(-leg.Pitch)
        * Matrix4x4.CreateTranslation(side * hipX, -0.02f, 0f);

    private static Matrix4x4 Knee(LegPose leg) =>
        Matrix4x4.CreateRotationX(leg.Knee) * Matrix4x4.CreateTranslation(0f, -BodyShape.ThighLength, 0f);
}
