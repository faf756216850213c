/*
 * Draws the chosen weight in the hands of an already posed skeleton. Dumbbells and kettlebells are
 * painted once per hand in a frame moved from the elbow to the fist, so they turn with the
 * forearm. A barbell is instead stretched along the line between both fists in world space, so it
 * follows the hands but not the roll of either one.
 */
using System.Numerics;
using CloneGym.Desktop.Rendering;
using Raylib_cs;

namespace CloneGym.Desktop.Characters;

/// <summary>The five weights a character can hold, lightest first: 0 small dumbbells,
/// 1 big dumbbells, 2 kettlebells (one per hand), 3 a barbell, 4 a heavy gold barbell
/// (across both fists).</summary>
internal static class WeightPainter
{
    public const int ModelCount = 5;

    private static readonly Color _iron = new(64, 66, 82, 255);
    private static readonly Color _chrome = new(200, 206, 220, 255);
    private static readonly Color _blue = new(60, 140, 240, 255);
    private static readonly Color _red = new(236, 70, 70, 255);
    private static readonly Color _gold = new(255, 196, 40, 255);

    /// <summary>
    /// The model is wrapped into 0..4 to choose the case. Only the barbell uses scale, because it
    /// is built from world points and must size itself.
    /// </summary>
    public static void Paint(PartBrush brush, in Skeleton s, BodyShape shape, int model, float scale)
    {
        var left = s.Hand(1, shape);
        var right = s.Hand(-1, shape);
        switch (CharacterPalette.Wrap(model, ModelCount))
        {
            case 0:
                Dumbbell(brush, s, shape, 0.15f, _blue);
                break;
            case 1:
                Dumbbell(brush, s, shape, 0.22f, _red);
                break;
            case 2:
                foreach (var side in Sides.Both)
                {
                    // The same fist offset as Skeleton.Hand, kept as a frame. The translation
                    // stands on the left so that it applies in forearm space, before the forearm's
                    // own transform; swapping the factors would shift the weight along world axes.
                    var hand = Matrix4x4.CreateTranslation(0f, -BodyShape.ForearmLength - shape.Hand * 0.3f, 0f) * s.Forearm(side);
                    brush.Part(MeshKind.Torus, hand, Vector3.Zero, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI * 0.5f), new Vector3(0.2f), _iron);
                    brush.Part(MeshKind.Sphere, hand, new Vector3(0f, -0.19f, 0f), new Vector3(0.27f), _iron);
                }

                break;
            default:
                var heavy = model >= 4;
                Barbell(brush, left, right, heavy ? 0.62f : 0.44f, heavy ? _gold : _red, scale);
                break;
        }
    }

    private static void Dumbbell(PartBrush brush, in Skeleton s, BodyShape shape, float plate, Color color)
    {
        foreach (var side in Sides.Both)
        {
            var hand = Matrix4x4.CreateTranslation(0f, -BodyShape.ForearmLength - shape.Hand * 0.3f, 0f) * s.Forearm(side);
            // A quarter turn about Z lays the cylinder, which is long in Y, across the fist along
            // X.
            var across = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI * 0.5f);
            brush.Part(MeshKind.Cylinder, hand, Vector3.Zero, across, new Vector3(0.045f, 0.34f, 0.045f), _chrome);
            foreach (var end in Sides.BothF)
            {
                brush.Part(MeshKind.Cylinder, hand, new Vector3(end * 0.14f, 0f, 0f), across, new Vector3(plate, 0.07f, plate), color);
            }
        }
    }

    private static void Barbell(PartBrush brush, Vector3 left, Vector3 right, float plate, Color color, float scale)
    {
        var centre = (left + right) * 0.5f;
        var axis = left - right;
        // Fists at the same point give no direction, and normalizing a zero vector would yield
        // NaN, so the bar then lies along world X.
        axis = axis.LengthSquared() < 1e-6f ? Vector3.UnitX : Vector3.Normalize(axis);
        // The bar has a fixed length, 1.7 at scale 1, however far apart the fists are.
        var half = 0.85f * scale;
        brush.Span(MeshKind.Cylinder, centre - axis * half, centre + axis * half, 0.05f * scale, 1f, _chrome);
        foreach (var end in Sides.BothF)
        {
            // At scale 1 the big plate is centred 0.68 from the middle and 0.1 thick; the iron
            // collar runs from 0.75 to 0.78, inside the bar's end at 0.85.
            var at = centre + axis * end * 0.68f * scale;
            brush.Span(MeshKind.Cylinder, at - axis * 0.05f * scale, at + axis * 0.05f * scale, plate * scale, 1f, color);
            brush.Span(MeshKind.Cylinder, at + axis * end * 0.07f * scale, at + axis * end * 0.1f * scale, plate * 0.7f * scale, 1f, _iron);
        }
    }
}
