using System.Numerics;

namespace CloneGym.Desktop.Characters;

/// <summary>The joint frames of a posed character in world space. Each limb frame sits at its
/// upper joint (shoulder, elbow, hip, knee) with the limb hanging along its −Y;
/// <see cref="Spine"/> sits at the waist, <see cref="Head"/> at the centre of the head,
/// <see cref="LeftFoot"/>/<see cref="RightFoot"/> at the ankles, level with the ground.</summary>
public struct Skeleton
{
    public Matrix4x4 Pelvis;
    public Matrix4x4 Spine;
    public Matrix4x4 Head;
    public Matrix4x4 LeftUpperArm;
    public Matrix4x4 RightUpperArm;
    public Matrix4x4 LeftForearm;
    public Matrix4x4 RightForearm;
    public Matrix4x4 LeftThigh;
    public Matrix4x4 RightThigh;
    public Matrix4x4 LeftShin;
    public Matrix4x4 RightShin;
    public Matrix4x4 LeftFoot;
    public Matrix4x4 RightFoot;

    /// <summary>The character's own frame: position, facing and scale.</summary>
    public Matrix4x4 Root;

    public readonly Matrix4x4 UpperArm(int side) => side > 0 ? LeftUpperArm : RightUpperArm;

    public readonly Matrix4x4 Forearm(int side) => side > 0 ? LeftForearm : RightForearm;

    public readonly Matrix4x4 Thigh(int side) => side > 0 ? LeftThigh : RightThigh;

    public readonly Matrix4x4 Shin(int side) => side > 0 ? LeftShin : RightShin;

    public readonly Matrix4x4 Foot(int side) => side > 0 ? LeftFoot : RightFoot;

    /// <summary>World position of the centre of a fist (side +1 left, −1 right).</summary>
    public readonly Vector3 Hand(int side, BodyShape shape) =>
        Vector3.Transform(new Vector3(0f, -BodyShape.ForearmLength - shape.Hand * 0.3f, 0f), Forearm(side));
}
