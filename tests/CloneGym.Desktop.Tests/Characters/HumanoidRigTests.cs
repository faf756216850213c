/*
 * Builds skeletons from a body shape, a pose and a root matrix, then checks where feet and head
 * end up in world space. StandingMotions feeds the grounding theory; the other tests compare poses
 * or neighbouring body forms directly. Poses come from PoseLibrary.Evaluate, so a failure can lie
 * in the pose, the shape or the rig.
 */
using System.Numerics;
using CloneGym.Desktop.Characters;

namespace CloneGym.Desktop.Tests.Characters;

public class HumanoidRigTests
{
    /// <summary>
    /// Eight kinds at four times give 32 cases. Locomotion gets speed 9 and the others 0; the squat
    /// is tried on form 4 and the rest on form 2.
    /// </summary>
    public static TheoryData<PoseKind, float, float, int> StandingMotions()
    {
        var data = new TheoryData<PoseKind, float, float, int>();
        foreach (var kind in new[] { PoseKind.Idle, PoseKind.Locomotion, PoseKind.Lift, PoseKind.Squat, PoseKind.Punch, PoseKind.Combo, PoseKind.Charge, PoseKind.Flex })
        {
            foreach (var time in new[] { 0f, 0.25f, 0.5f, 0.8f })
            {
                data.Add(kind, time, kind == PoseKind.Locomotion ? 9f : 0f, kind == PoseKind.Squat ? 4 : 2);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(StandingMotions))]
    public void Feet_stay_on_the_ground_under_the_character_in_every_standing_motion(PoseKind kind, float time, float speed, int form)
    {
        // Scale comes before translation, so the root's offset is not itself scaled and the ground
        // lies at exactly 0.5.
        var root = Matrix4x4.CreateScale(1.5f) * Matrix4x4.CreateTranslation(3f, 0.5f, -2f);
        var pose = PoseLibrary.Evaluate(kind, time, speed) with { Lift = 0f };
        var skeleton = HumanoidRig.Build(BodyShape.ForForm(form), pose, root);

        var left = skeleton.LeftFoot.Translation;
        var right = skeleton.RightFoot.Translation;
        var groundAnkle = 0.5f + BodyShape.FootHeight * 1.5f;
        // Only the lower foot has to touch the ground, as a stride may raise the other one. Across
        // the ground it is the midpoint of both feet that must match the root.
        Assert.Equal(groundAnkle, MathF.Min(left.Y, right.Y), 3);
        Assert.Equal(3f, (left.X + right.X) * 0.5f, 3);
        Assert.Equal(-2f, (left.Z + right.Z) * 0.5f, 3);
    }

    [Fact]
    public void A_squat_lowers_the_head_and_a_fall_lays_the_body_flat()
    {
        var shape = BodyShape.ForForm(2);
        var standing = HumanoidRig.Build(shape, PoseLibrary.Evaluate(PoseKind.Squat, 0f, 0f), Matrix4x4.Identity);
        var deep = HumanoidRig.Build(shape, PoseLibrary.Evaluate(PoseKind.Squat, 0.5f, 0f), Matrix4x4.Identity);
        var lying = HumanoidRig.Build(shape, PoseLibrary.Evaluate(PoseKind.Dead, 1f, 0f), Matrix4x4.Identity);

        Assert.True(deep.Head.Translation.Y < standing.Head.Translation.Y - 0.4f);
        Assert.True(lying.Head.Translation.Y < 0.7f, $"head at {lying.Head.Translation.Y}");
        Assert.True(lying.Head.Translation.Z < -1f, "falls over backward");
    }

    [Fact]
    public void Bigger_forms_have_wider_shoulders_and_thicker_arms()
    {
        // Starts at 1 so that form - 1 exists. Shoulders and arms must grow strictly, while the
        // chest-to-waist ratio may stay equal.
        for (var form = 1; form < BodyShape.FormCount; form++)
        {
            var smaller = BodyShape.ForForm(form - 1);
            var bigger = BodyShape.ForForm(form);
            Assert.True(bigger.ShoulderX > smaller.ShoulderX);
            Assert.True(bigger.UpperArm > smaller.UpperArm);
            Assert.True(bigger.ChestWidth / bigger.WaistWidth >= smaller.ChestWidth / smaller.WaistWidth);
        }
    }
}
