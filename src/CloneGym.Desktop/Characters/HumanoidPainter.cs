using System.Numerics;
using CloneGym.Desktop.Rendering;

namespace CloneGym.Desktop.Characters;

/// <summary>Draws a friendly procedural character from primitives: poses it from its animation
/// state, builds the body of its form, dresses it in its costume pieces and puts a soft shadow
/// under it. About fifty meshes a character.</summary>
public static class HumanoidPainter
{
    // A ball around the hips that holds every part and shadow of a character in any motion, body
    // form and weight; the characters' bounds test paints them all to check it.
    private const float BoundsCentreHeight = 0.4f;
    private const float BoundsRadius = 3.6f;

    /// <summary>Where a ball that holds everything <see cref="Paint"/> draws for this character lies,
    /// so one wholly out of view need not be posed and dressed at all.</summary>
    public static (Vector3 Centre, float Radius) Bounds(in HumanoidInput input) =>
        (input.Position + (Vector3.Transform(new Vector3(0f, BoundsCentreHeight, 0f), input.Facing) * input.Scale), BoundsRadius * input.Scale);

    /// <param name="alpha">255 for a solid character, less to fade it (invulnerable flicker).</param>
    public static Skeleton Paint(RenderQueue queue, in HumanoidInput input, byte alpha = 255)
    {
        var shape = BodyShape.ForForm(input.Look.BodyForm);
        var pose = PoseLibrary.Evaluate(input.Animation);
        var root = Matrix4x4.CreateScale(input.Scale) * Matrix4x4.CreateFromQuaternion(input.Facing) * Matrix4x4.CreateTranslation(input.Position);
        var skeleton = HumanoidRig.Build(shape, pose, root);
        var brush = new PartBrush(queue, alpha);
        var look = input.Look;
        var trousers = TrouserStyle.ForIndex(look.Trouser);
        if (look.TrouserColor is { } trouserColor)
        {
            trousers = trousers with { Main = trouserColor };
        }

        var hair = look.HairColor ?? HairPainter.ColorFor(look.Hair);
        var shades = new CostumeShades(look.Skin, hair);

        TorsoPainter.Paint(brush, skeleton, shape, pose, look.Skin, trousers);
        foreach (var side in Sides.Both)
        {
            LimbPainter.PaintArm(brush, skeleton, side, shape, look.Skin, trousers.Accent);
            LimbPainter.PaintLeg(brush, skeleton, side, shape, look.Skin, trousers);
        }

        FacePainter.Paint(brush, skeleton.Head, look.Skin, hair, BeardPainter.MouthForward(look.Beard));
        HairPainter.Paint(brush, skeleton.Head, look.Hair, shades);
        BeardPainter.Paint(brush, skeleton.Head, look.Beard, look.BeardColor is { } beard ? shades with { Hair = beard } : shades);
        if (input.HoldsWeight)
        {
            WeightPainter.Paint(brush, skeleton, shape, input.WeightModel, input.Scale);
        }

        var radius = (0.42f + shape.ChestWidth * 0.45f + pose.Fall * 0.5f) * input.Scale;
        queue.AddBlobShadow(new Vector3(input.Position.X, input.Position.Y, input.Position.Z), radius, 0.38f * alpha / 255f);
        return skeleton;
    }
}
