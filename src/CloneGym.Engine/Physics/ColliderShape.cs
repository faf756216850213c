/*
 * Holds a collider's world-space geometry, worked out once when it is built, so overlap tests need
 * neither the collider nor its transform. The three factory methods all go through the private
 * constructor, which turns the rotation into axes and derives the enclosing bounds Min and Max.
 * Those bounds serve the cheap first check, while the conversions between world and local let a
 * turned box be treated as an axis-aligned one. Nothing updates a built shape, so a collider that
 * moves needs a new one.
 */
using System.Numerics;

namespace CloneGym.Engine.Physics;

/// <summary>
/// A collider in world space, with scale and rotation applied: a box (centre, three unit axes,
/// half extents), a sphere (centre, radius) or a capsule (core segment A to B, radius).
/// </summary>
internal readonly struct ColliderShape
{
    /// <summary>
    /// Decides which fields carry meaning: a box has zero Radius and both A and B at its centre,
    /// while a sphere or capsule has zero HalfExtents and unrotated axes.
    /// </summary>
    public readonly ShapeKind Kind;
    public readonly Vector3 Center;
    public readonly Vector3 AxisX;
    public readonly Vector3 AxisY;
    public readonly Vector3 AxisZ;
    public readonly Vector3 HalfExtents;
    public readonly float Radius;
    public readonly Vector3 A;
    public readonly Vector3 B;
    public readonly Vector3 Min;
    public readonly Vector3 Max;

    private ColliderShape(ShapeKind kind, Vector3 center, Quaternion rotation, Vector3 halfExtents, float radius, Vector3 a, Vector3 b)
    {
        Kind = kind;
        Center = center;
        AxisX = Vector3.Transform(Vector3.UnitX, rotation);
        AxisY = Vector3.Transform(Vector3.UnitY, rotation);
        AxisZ = Vector3.Transform(Vector3.UnitZ, rotation);
        HalfExtents = halfExtents;
        Radius = radius;
        A = a;
        B = b;
        if (kind == ShapeKind.Box)
        {
            // A turned box reaches along a world axis by the sum of its half extents, each
            // weighted by how far its own axis leans that way. Half extents (1, 1, 1) turned 45
            // degrees about Y reach about 1.414 in X and Z, and 1 in Y.
            var reach = new Vector3(
                (MathF.Abs(AxisX.X) * halfExtents.X) + (MathF.Abs(AxisY.X) * halfExtents.Y) + (MathF.Abs(AxisZ.X) * halfExtents.Z),
                (MathF.Abs(AxisX.Y) * halfExtents.X) + (MathF.Abs(AxisY.Y) * halfExtents.Y) + (MathF.Abs(AxisZ.Y) * halfExtents.Z),
                (MathF.Abs(AxisX.Z) * halfExtents.X) + (MathF.Abs(AxisY.Z) * halfExtents.Y) + (MathF.Abs(AxisZ.Z) * halfExtents.Z));
            Min = center - reach;
            Max = center + reach;
        }
        else
        {
            // A sphere has A and B at its centre, so this gives centre plus or minus radius.
            Min = Vector3.Min(a, b) - new Vector3(radius);
            Max = Vector3.Max(a, b) + new Vector3(radius);
        }
    }

    public static ColliderShape Box(Vector3 center, Quaternion rotation, Vector3 halfExtents) =>
        new(ShapeKind.Box, center, rotation, halfExtents, 0f, center, center);

    public static ColliderShape Sphere(Vector3 center, float radius) =>
        new(ShapeKind.Sphere, center, Quaternion.Identity, Vector3.Zero, radius, center, center);

    /// <summary>An upright capsule: total <paramref name="height"/> including its round ends.</summary>
    public static ColliderShape Capsule(Vector3 center, float radius, float height)
    {
        // Height 2 and radius 0.5 put the segment ends 0.5 from the centre, and the round ends
        // bring the reach to 1. A height below twice the radius clamps to zero, leaving a sphere.
        var core = MathF.Max(0f, (height / 2f) - radius);
        return new(ShapeKind.Capsule, center, Quaternion.Identity, Vector3.Zero, radius, center - new Vector3(0, core, 0), center + new Vector3(0, core, 0));
    }

    /// <summary>
    /// Bounds that merely touch count as overlapping; true does not prove that the shapes
    /// themselves meet.
    /// </summary>
    public bool BoundsOverlap(in ColliderShape other) =>
        Min.X <= other.Max.X && Max.X >= other.Min.X &&
        Min.Y <= other.Max.Y && Max.Y >= other.Min.Y &&
        Min.Z <= other.Max.Z && Max.Z >= other.Min.Z;

    /// <summary>A point in the box's own frame (unit axes, origin at its centre).</summary>
    public Vector3 ToLocal(Vector3 world)
    {
        // The axes are perpendicular unit vectors, so dot products undo the rotation without
        // inverting it.
        var d = world - Center;
        return new Vector3(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));
    }

    public Vector3 ToWorld(Vector3 local) => Center + (AxisX * local.X) + (AxisY * local.Y) + (AxisZ * local.Z);

    /// <summary>
    /// Leaves out Center, because a direction such as a normal must turn with the box but not
    /// shift.
    /// </summary>
    public Vector3 LocalDirectionToWorld(Vector3 local) => (AxisX * local.X) + (AxisY * local.Y) + (AxisZ * local.Z);
}
