/*
 * Draws one arm or one leg per call, placing meshes in the joint frames that HumanoidRig stored in
 * the skeleton. Limbs hang along -Y from their joint, so offsets down a bone are negative and
 * bending comes from the frames alone. HumanoidPainter calls both methods once for each side, with
 * widths from BodyShape and clothing choices from TrouserStyle. Capsules take about half the bone
 * length as their y scale, where cylinders take the full length.
 */
using System.Numerics;
using CloneGym.Desktop.Rendering;
using Raylib_cs;

namespace CloneGym.Desktop.Characters;

/// <summary>Rounded arms and legs: deltoid and biceps bulges that grow with the form, fists,
/// wristbands, trouser legs or shorts, and chunky sneakers.</summary>
internal static class LimbPainter
{
    public static void PaintArm(PartBrush brush, in Skeleton s, int side, BodyShape shape, Color skin, Color band)
    {
        var upper = s.UpperArm(side);
        var fore = s.Forearm(side);
        const float ul = BodyShape.UpperArmLength;
        const float fl = BodyShape.ForearmLength;
        // The shoulder ball must stay wider than the arm to cover the joint. The lean form has
        // Deltoid 0 and gets 0.14 * 1.12 = 0.157; the huge form keeps its own 0.38.
        var deltoid = MathF.Max(shape.Deltoid, shape.UpperArm * 1.12f);
        brush.Part(MeshKind.Sphere, upper, new Vector3(0f, -0.02f, 0f), new Vector3(deltoid * 1.05f, deltoid, deltoid), skin);
        brush.Part(MeshKind.Capsule, upper, new Vector3(0f, -ul * 0.5f, 0f), new Vector3(shape.UpperArm, ul * 0.5f + 0.02f, shape.UpperArm), skin);
        // A zero Deltoid marks a form without muscle bulges, so the biceps is left out.
        if (shape.Deltoid > 0f)
        {
            brush.Part(MeshKind.Sphere, upper, new Vector3(0f, -ul * 0.52f, shape.UpperArm * 0.2f),
                new Vector3(shape.UpperArm * 1.08f, ul * 0.62f, shape.UpperArm * 1.12f), CharacterPalette.Shade(skin, 1.03f));
        }

        // A ball at the elbow's origin fills the gap that opens between the two capsules when the
        // arm bends.
        brush.Part(MeshKind.Sphere, fore, Vector3.Zero, new Vector3(shape.Forearm * 1.05f), skin);
        brush.Part(MeshKind.Capsule, fore, new Vector3(0f, -fl * 0.5f, 0f), new Vector3(shape.Forearm, fl * 0.5f + 0.02f, shape.Forearm), skin);
        brush.Part(MeshKind.Cylinder, fore, new Vector3(0f, -fl * 0.82f, 0f), new Vector3(shape.Forearm * 1.14f, 0.06f, shape.Forearm * 1.14f), band);
        brush.Part(MeshKind.Sphere, fore, new Vector3(0f, -fl - shape.Hand * 0.3f, 0f), new Vector3(shape.Hand * 1.05f, shape.Hand * 1.1f, shape.Hand), skin);
    }

    public static void PaintLeg(PartBrush brush, in Skeleton s, int side, BodyShape shape, Color skin, TrouserStyle trousers)
    {
        var thigh = s.Thigh(side);
        var shin = s.Shin(side);
        const float tl = BodyShape.ThighLength;
        const float sl = BodyShape.ShinLength;
        // With shorts the leg itself is bare skin, and the cloth is added over it below.
        var trouserLeg = trousers.Long ? trousers.Main : skin;
        brush.Part(MeshKind.Capsule, thigh, new Vector3(0f, -tl * 0.5f, 0f), new Vector3(shape.Thigh, tl * 0.5f + 0.04f, shape.Thigh), trouserLeg);
        brush.Part(MeshKind.Capsule, shin, new Vector3(0f, -sl * 0.5f, 0f), new Vector3(shape.Shin, sl * 0.5f + 0.03f, shape.Shin), trouserLeg);
        if (!trousers.Long)
        {
            // The extra 0.06 of height and 0.03 of lift reach above the hip joint and leave the
            // hem at -cover. With ThighCover 0.5, cover is 0.18 and the cloth runs from 0.06 down
            // to -0.18.
            var cover = tl * trousers.ThighCover;
            brush.Part(MeshKind.Cylinder, thigh, new Vector3(0f, -cover * 0.5f + 0.03f, 0f), new Vector3(shape.Thigh * 1.16f, cover + 0.06f, shape.Thigh * 1.16f), trousers.Main);
        }
        else
        {
            brush.Part(MeshKind.Cylinder, shin, new Vector3(0f, -sl * 0.9f, 0f), new Vector3(shape.Shin * 1.12f, 0.07f, shape.Shin * 1.12f), trousers.Accent);
        }

        if (trousers.Stripe)
        {
            // The stripe stays on the thigh even for long trousers; with shorts it shrinks to the
            // covered length.
            var length = trousers.Long ? tl : tl * trousers.ThighCover;
            // Multiplying by side puts the stripe on the outer face of either leg, and 0.56 of the
            // width sets it just past the thigh's radius.
            brush.Part(MeshKind.Cube, thigh, new Vector3(side * shape.Thigh * 0.56f, -length * 0.5f + 0.02f, 0f), new Vector3(0.02f, length, 0.045f), trousers.Accent);
        }

        // The rig leaves hip and knee angles out of the foot frame, so shoes stay level while the
        // legs bend. Its origin is the ankle, FootHeight above the sole.
        var foot = s.Foot(side);
        brush.Part(MeshKind.RoundedBox, foot, new Vector3(0f, -BodyShape.FootHeight * 0.45f, 0.06f), new Vector3(shape.Shin * 1.05f, 0.12f, 0.3f), trousers.Shoe);
        brush.Part(MeshKind.RoundedBox, foot, new Vector3(0f, -BodyShape.FootHeight + 0.02f, 0.065f), new Vector3(shape.Shin * 1.12f, 0.045f, 0.32f), CharacterPalette.ShoeSole);
    }
}
