/*
 * Adds at most one mesh to the head, picked by style index; style 0 adds none. HumanoidPainter
 * passes the result of MouthForward to FacePainter, which moves the mouth out by it, and calls
 * Paint after the face and hair. Both methods wrap the index, so they agree on the style: 7 counts
 * as 2 in both.
 */
using System.Numerics;
using CloneGym.Desktop.Rendering;

namespace CloneGym.Desktop.Characters;

/// <summary>The five beards: 0 none, 1 stubble, 2 full beard, 3 goatee, 4 moustache.</summary>
internal static class BeardPainter
{
    public const int StyleCount = 5;

    /// <summary>How far the mouth must sit out from the face to show over the beard.</summary>
    public static float MouthForward(int style) => CharacterPalette.Wrap(style, StyleCount) switch
    {
        1 => 0.015f,
        2 => 0.045f,
        _ => 0f,
    };

    public static void Paint(PartBrush brush, Matrix4x4 head, int style, CostumeShades colours)
    {
        const float r = BodyShape.HeadRadius;
        switch (CharacterPalette.Wrap(style, StyleCount))
        {
            case 1:
                brush.Part(MeshKind.Sphere, head, new Vector3(0f, -r * 0.42f, r * 0.3f), new Vector3(r * 1.7f, r * 1.05f, r * 1.34f), colours.Stubble);
                break;
            // The front lies at 0.36r + 0.67r = 1.03r, about 0.319, ahead of the face at 0.97r; a
            // deeper sphere needs a larger MouthForward.
            case 2:
                brush.Part(MeshKind.Sphere, head, new Vector3(0f, -r * 0.55f, r * 0.36f), new Vector3(r * 1.82f, r * 1.3f, r * 1.34f), colours.Hair);
                break;
            case 3:
                brush.Part(MeshKind.Sphere, head, new Vector3(0f, -r * 0.74f, r * 0.74f), new Vector3(0.13f, 0.16f, 0.1f), colours.Hair);
                break;
            case 4:
                // The quarter turn about Z lays the capsule across the face, between nose and
                // mouth.
                brush.Part(MeshKind.Capsule, head, new Vector3(0f, -0.085f, r * 0.95f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI * 0.5f),
                    new Vector3(0.055f, 0.09f, 0.045f), colours.Hair);
                break;
            default:
                break;
        }
    }
}
