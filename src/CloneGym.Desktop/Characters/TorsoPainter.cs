/*
 * Builds the torso from simple meshes sized by the body shape and hung on two joint frames. The
 * hips follow the pelvis and everything above follows the spine, so belly, chest and neck lean
 * together. Heights are measured up from the waist, and the muscle parts appear only when the
 * shape's pec and trap values call for them.
 */
using System.Numerics;
using CloneGym.Desktop.Rendering;
using Raylib_cs;

namespace CloneGym.Desktop.Characters;

/// <summary>Hips, belly, chest and the muscles that grow with the body form: pecs, abs, traps.</summary>
internal static class TorsoPainter
{
    public static void Paint(PartBrush brush, in Skeleton s, BodyShape shape, in JointPose pose, Color skin, TrouserStyle trousers)
    {
        var depth = shape.ChestDepth;
        brush.Part(MeshKind.RoundedBox, s.Pelvis, new Vector3(0f, 0.0f, -0.01f), new Vector3(shape.HipWidth, 0.26f, depth * 0.82f), trousers.Main);
        brush.Part(MeshKind.RoundedBox, s.Spine, new Vector3(0f, BodyShape.AbsHeight * 0.5f + 0.02f, 0f),
            new Vector3(shape.WaistWidth, BodyShape.AbsHeight + 0.08f, depth * 0.84f), skin);
        brush.Part(MeshKind.RoundedBox, s.Spine, new Vector3(0f, 0.08f, -0.005f),
            new Vector3(shape.WaistWidth * 1.05f, 0.08f, depth * 0.88f), trousers.Accent);

        // A full breath of 1 makes the chest 3.5% wider and deeper but no taller, so the neck
        // stays put.
        var swell = 1f + 0.035f * pose.Breath;
        var chestY = BodyShape.AbsHeight + shape.ChestHeight * 0.5f;
        brush.Part(MeshKind.TaperedBox, s.Spine, new Vector3(0f, chestY, 0f),
            new Vector3(shape.ChestWidth * swell, shape.ChestHeight + 0.04f, depth * swell), skin);

        var muscle = CharacterPalette.Shade(skin, 1.04f);
        // A flat chest skips the pecs; otherwise their thickness grows from 0.25 towards 0.45 of
        // the chest depth as Pecs goes to 1.
        if (shape.Pecs > 0f)
        {
            var pec = new Vector3(shape.ChestWidth * 0.46f, shape.ChestHeight * 0.52f, depth * (0.25f + 0.2f * shape.Pecs));
            foreach (var side in Sides.Both)
            {
                brush.Part(MeshKind.Sphere, s.Spine, new Vector3(side * shape.ChestWidth * 0.22f, chestY + shape.ChestHeight * 0.1f, depth * 0.36f), pec * swell, muscle);
            }
        }

        if (shape.Traps > 0f)
        {
            brush.Part(MeshKind.Sphere, s.Spine, new Vector3(0f, chestY + shape.ChestHeight * 0.45f, -depth * 0.08f),
                new Vector3(shape.ChestWidth * 0.72f, 0.1f + 0.12f * shape.Traps, depth * 0.7f), skin);
        }

        // Abs show only on strong bodies: three rows of two, at 0.14, 0.225 and 0.31 above the
        // waist.
        if (shape.Pecs >= 0.7f)
        {
            var ab = new Vector3(0.1f, 0.075f, 0.05f) * (0.8f + 0.3f * shape.Pecs);
            for (var row = 0; row < 3; row++)
            {
                foreach (var side in Sides.Both)
                {
                    brush.Part(MeshKind.Sphere, s.Spine, new Vector3(side * ab.X * 0.55f, 0.14f + row * 0.085f, depth * 0.41f), ab, muscle);
                }
            }
        }

        brush.Part(MeshKind.Cylinder, s.Spine, new Vector3(0f, BodyShape.AbsHeight + shape.ChestHeight + 0.05f, 0.01f),
            new Vector3(shape.Neck, 0.16f, shape.Neck), skin);
    }
}
