using System.Numerics;
using CloneGym.Engine.Physics;

namespace CloneGym.Engine.Navigation;

/// <summary>What a collider looks like from above: its top surface and its outline on the ground.</summary>
internal static class ShapeFootprint
{
    /// <summary>The top of a shape straight above (x, z), or false when (x, z) is outside it.</summary>
    public static bool TopAt(in ColliderShape shape, float x, float z, out float top)
    {
        top = float.NegativeInfinity;
        if (shape.Kind == ShapeKind.Box)
        {
            // The face whose normal points most upward is the top; intersect the vertical line with it.
            var (axis, half, other1, half1, other2, half2) = UpperFace(shape);
            if (MathF.Abs(axis.Y) < 1e-4f)
            {
                return false;
            }

            var facePoint = shape.Center + (axis * half);
            top = facePoint.Y - (((axis.X * (x - facePoint.X)) + (axis.Z * (z - facePoint.Z))) / axis.Y);
            var onFace = new Vector3(x, top, z) - facePoint;
            return MathF.Abs(Vector3.Dot(onFace, other1)) <= half1 && MathF.Abs(Vector3.Dot(onFace, other2)) <= half2;
        }

        Geometry.ClosestBetweenSegments(shape.A, shape.B, new Vector3(x, -1e6f, z), new Vector3(x, 1e6f, z), out var core, out _);
        var flat = new Vector2(core.X - x, core.Z - z).LengthSquared();
        if (flat > shape.Radius * shape.Radius)
        {
            return false;
        }

        top = MathF.Max(shape.A.Y, shape.B.Y) + MathF.Sqrt((shape.Radius * shape.Radius) - flat);
        return true;
    }

    private static (Vector3 Axis, float Half, Vector3 Other1, float Half1, Vector3 Other2, float Half2) UpperFace(in ColliderShape box)
    {
        var h = box.HalfExtents;
        var ax = box.AxisX * MathF.Sign(box.AxisX.Y);
        var ay = box.AxisY * MathF.Sign(box.AxisY.Y);
        var az = box.AxisZ * MathF.Sign(box.AxisZ.Y);
        if (MathF.Abs(box.AxisY.Y) >= MathF.Abs(box.AxisX.Y) && MathF.Abs(box.AxisY.Y) >= MathF.Abs(box.AxisZ.Y))
        {
            return (ay, h.Y, box.AxisX, h.X, box.AxisZ, h.Z);
        }

        return MathF.Abs(box.AxisX.Y) >= MathF.Abs(box.AxisZ.Y)
            ? (ax, h.X, box.AxisY, h.Y, box.AxisZ, h.Z)
            : (az, h.Z, box.AxisX, h.X, box.AxisY, h.Y);
    }

    /// <summary>Horizontal distance from (x, z) to the shape's footprint.</summary>
    public static float Distance(in ColliderShape shape, float x, float z)
    {
        if (shape.Kind != ShapeKind.Box)
        {
            var center = shape.Center;
            return MathF.Max(0f, new Vector2(center.X - x, center.Z - z).Length() - shape.Radius);
        }

        if (MathF.Abs(shape.AxisY.Y) > 0.999f)
        {
            // Upright box: a rectangle turned about Y.
            var dx = x - shape.Center.X;
            var dz = z - shape.Center.Z;
            var along = MathF.Abs((dx * shape.AxisX.X) + (dz * shape.AxisX.Z)) - shape.HalfExtents.X;
            var across = MathF.Abs((dx * shape.AxisZ.X) + (dz * shape.AxisZ.Z)) - shape.HalfExtents.Z;
            return new Vector2(MathF.Max(0f, along), MathF.Max(0f, across)).Length();
        }

        var ox = MathF.Max(0f, MathF.Max(shape.Min.X - x, x - shape.Max.X));
        var oz = MathF.Max(0f, MathF.Max(shape.Min.Z - z, z - shape.Max.Z));
        return new Vector2(ox, oz).Length();
    }
}
