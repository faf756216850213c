/*
 * Dresses the head in one of five styles built from a few meshes in the head joint's frame.
 * HumanoidPainter first settles the colour, using ColorFor only when the look gives none, and
 * passes it to Paint inside CostumeShades. Paint wraps the style and switches on it; the crop,
 * spikes and quiff share the shell drawn by Cap, while the mohawk and puff bring their own sphere.
 */
using System.Numerics;
using CloneGym.Desktop.Rendering;
using Raylib_cs;

namespace CloneGym.Desktop.Characters;

/// <summary>The five hair styles: 0 short crop, 1 spikes, 2 mohawk, 3 big curly puff,
/// 4 swept quiff. Each has its own colour so costumes read apart at a glance.</summary>
internal static class HairPainter
{
    public const int StyleCount = 5;

    /// <summary>
    /// X and Z place a spike on the crown; the tilts, in radians about X and Z, lean it away from
    /// the middle. Side spikes come in mirrored pairs, so change both X and TiltZ signs together.
    /// </summary>
    private static readonly (float X, float Z, float TiltX, float TiltZ)[] _spikes =
    [
        (0f, 0.12f, 0.5f, 0f), (-0.13f, 0.02f, 0.15f, 0.55f), (0.13f, 0.02f, 0.15f, -0.55f),
        (0f, -0.1f, -0.35f, 0f), (-0.08f, -0.14f, -0.5f, 0.4f), (0.08f, -0.14f, -0.5f, -0.4f),
    ];

    public static Color ColorFor(int style) => CharacterPalette.HairColors[CharacterPalette.Wrap(style, StyleCount)];

    /// <summary>
    /// The colour comes from skin.Hair, not ColorFor, so that a colour chosen in the look is
    /// respected.
    /// </summary>
    public static void Paint(PartBrush brush, Matrix4x4 head, int style, CostumeShades skin)
    {
        const float r = BodyShape.HeadRadius;
        style = CharacterPalette.Wrap(style, StyleCount);
        var color = skin.Hair;
        switch (style)
        {
            case 0:
                Cap(brush, head, color);
                break;
            case 1:
                Cap(brush, head, color);
                foreach (var (x, z, tiltX, tiltZ) in _spikes)
                {
                    var tilt = Quaternion.CreateFromYawPitchRoll(0f, tiltX, tiltZ);
                    brush.Part(MeshKind.Cone, head, new Vector3(x, r * 0.95f, z - 0.02f), tilt, new Vector3(0.15f, 0.22f, 0.15f), color);
                }

                break;
            case 2:
                // The shaved scalp must be slightly larger than the skull to show: 2.03r wide
                // against 2r.
                brush.Part(MeshKind.Sphere, head, new Vector3(0f, r * 0.3f, -r * 0.1f), new Vector3(r * 2.03f, r * 1.5f, r * 1.98f), skin.Shaved);
                // The small turn about X dips the front of the crest toward the forehead.
                brush.Part(MeshKind.RoundedBox, head, new Vector3(0f, r * 0.95f, -r * 0.08f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.12f),
                    new Vector3(0.1f, 0.24f, r * 1.9f), color);
                break;
            case 3:
                // Set back by 0.3r so the puff ends at 0.875r in front, behind the face at 0.97r.
                brush.Part(MeshKind.Sphere, head, new Vector3(0f, r * 0.62f, -r * 0.3f), new Vector3(r * 2.5f, r * 2.1f, r * 2.35f), color);
                break;
            // The index is already wrapped, so only style 4 lands here.
            default:
                Cap(brush, head, color);
                // Turning 1.1 radians about X tips the capsule's length forward over the brow.
                brush.Part(MeshKind.Capsule, head, new Vector3(0f, r * 0.98f, r * 0.42f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, 1.1f),
                    new Vector3(0.3f, 0.12f, 0.2f), color);
                break;
        }
    }

    /// <summary>
    /// The shell is wider than the skull but shifted back, ending at 0.92r in front, so the face at
    /// 0.97r stays clear.
    /// </summary>
    private static void Cap(PartBrush brush, Matrix4x4 head, Color color)
    {
        const float r = BodyShape.HeadRadius;
        brush.Part(MeshKind.Sphere, head, new Vector3(0f, r * 0.36f, -r * 0.1f), new Vector3(r * 2.08f, r * 1.52f, r * 2.04f), color);
    }
}
