/*
 * Builds the face from overlapping meshes in the head joint's frame, with the origin at the
 * skull's centre and +Z forward. Paired features come from one loop that mirrors x by side, while
 * nose and mouth sit on the midline. HumanoidPainter calls it before the hair and beard, with the
 * mouth offset taken from BeardPainter.
 */
using System.Numerics;
using CloneGym.Desktop.Rendering;
using Raylib_cs;

namespace CloneGym.Desktop.Characters;

/// <summary>The head and a friendly face: big dark eyes with a shine, brows, nose, ears and a smile.</summary>
internal static class FacePainter
{
    private static readonly Quaternion _sideways = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI * 0.5f);

    public static void Paint(PartBrush brush, Matrix4x4 head, Color skin, Color hair, float mouthForward)
    {
        const float r = BodyShape.HeadRadius;
        brush.Part(MeshKind.Sphere, head, Vector3.Zero, new Vector3(r * 2f, r * 1.96f, r * 1.94f), skin);
        foreach (var side in Sides.Both)
        {
            brush.Part(MeshKind.Sphere, head, new Vector3(side * r * 0.97f, -0.01f, 0f), new Vector3(0.08f, 0.12f, 0.08f), CharacterPalette.Shade(skin, 0.96f));
            brush.Part(MeshKind.Sphere, head, new Vector3(side * 0.105f, 0.03f, r * 0.89f), new Vector3(0.075f, 0.1f, 0.05f), CharacterPalette.Eye);
            // The 0.014 is not multiplied by side, so both glints shift toward +X, as if lit from
            // one direction.
            brush.Part(MeshKind.Sphere, head, new Vector3(side * 0.105f + 0.014f, 0.055f, r * 0.94f), new Vector3(0.028f, 0.028f, 0.02f), CharacterPalette.EyeShine);
            // Side also flips the angle, so the two brows tilt as mirror images.
            brush.Part(MeshKind.RoundedBox, head, new Vector3(side * 0.11f, 0.125f, r * 0.9f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, side * -0.12f),
                new Vector3(0.1f, 0.028f, 0.035f), hair);
        }

        brush.Part(MeshKind.Sphere, head, new Vector3(0f, -0.035f, r * 0.97f), new Vector3(0.07f, 0.065f, 0.06f), CharacterPalette.Shade(skin, 0.93f));
        // With the full beard, z is 0.273 + 0.045 = 0.318, just ahead of the beard's surface at
        // this height, near 0.314.
        brush.Part(MeshKind.Capsule, head, new Vector3(0f, -0.125f, r * 0.88f + mouthForward), _sideways,
            new Vector3(0.035f, 0.055f, 0.025f), CharacterPalette.Mouth);
    }
}
