/*
 * Answers whether two shapes meet, with exact contact counting as a hit. Test rejects on bounds
 * first, then branches on the kinds: two boxes go to BoxBox, a mixed pair to BoxRounded, and two
 * rounded shapes compare core segments directly. BoxBox asks Separated about one axis at a time,
 * and one gap settles it.
 */
using System.Numerics;

namespace CloneGym.Engine.Physics;

/// <summary>Whether two world shapes touch or intersect.</summary>
internal static class Overlap
{
    public static bool Test(in ColliderShape first, in ColliderShape second)
    {
        if (!first.BoundsOverlap(second))
        {
            return false;
        }

        if (first.Kind == ShapeKind.Box)
        {
            return second.Kind == ShapeKind.Box ? BoxBox(first, second) : BoxRounded(first, second);
        }

        if (second.Kind == ShapeKind.Box)
        {
            return BoxRounded(second, first);
        }

        Geometry.ClosestBetweenSegments(first.A, first.B, second.A, second.B, out var p, out var q);
        var reach = first.Radius + second.Radius;
        // Squared lengths spare a square root; radii 0.5 and 0.5 at distance 1 give 1 <= 1, a
        // touch.
        return (p - q).LengthSquared() <= reach * reach;
    }

    /// <summary>A box against a sphere or capsule, both seen as a core segment with a radius.</summary>
    private static bool BoxRounded(in ColliderShape box, in ColliderShape rounded)
    {
        // The radius is compared unscaled in box space, so this relies on ToLocal preserving
        // distances.
        var a = box.ToLocal(rounded.A);
        var b = box.ToLocal(rounded.B);
        var nearest = Geometry.SegmentPointNearestBox(a, b, box.HalfExtents);
        return Geometry.DistanceSquaredToBox(nearest, box.HalfExtents) <= rounded.Radius * rounded.Radius;
    }

    /// <summary>Separating-axis test of two oriented boxes: face normals of both, then edge crossings.</summary>
    private static bool BoxBox(in ColliderShape a, in ColliderShape b)
    {
        Span<Vector3> axesA = [a.AxisX, a.AxisY, a.AxisZ];
        Span<Vector3> axesB = [b.AxisX, b.AxisY, b.AxisZ];
        var offset = b.Center - a.Center;
        for (var i = 0; i < 3; i++)
        {
            if (Separated(axesA[i], offset, a, b) || Separated(axesB[i], offset, a, b))
            {
                return false;
            }
        }

        for (var i = 0; i < 3; i++)
        {
            for (var j = 0; j < 3; j++)
            {
                var axis = Vector3.Cross(axesA[i], axesB[j]);
                // Nearly parallel edges give a cross product too short to trust; the face normals
                // already cover that case.
                if (axis.LengthSquared() > 1e-8f && Separated(axis, offset, a, b))
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>
    /// The axis need not be unit length, as offset and reaches scale together.
    /// </summary>
    private static bool Separated(Vector3 axis, Vector3 offset, in ColliderShape a, in ColliderShape b) =>
        MathF.Abs(Vector3.Dot(offset, axis)) > Reach(axis, a) + Reach(axis, b) + 1e-6f;

    /// <summary>
    /// Half the box's extent along the axis.
    /// </summary>
    private static float Reach(Vector3 axis, in ColliderShape box) =>
        (MathF.Abs(Vector3.Dot(axis, box.AxisX)) * box.HalfExtents.X) +
        (MathF.Abs(Vector3.Dot(axis, box.AxisY)) * box.HalfExtents.Y) +
        (MathF.Abs(Vector3.Dot(axis, box.AxisZ)) * box.HalfExtents.Z);
}
