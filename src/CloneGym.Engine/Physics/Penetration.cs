/*
 * Measures how far a capsule must move, and along which world direction, to leave a shape. Capsule
 * picks the box or rounded routine by kind. A false result leaves a zero normal and a depth of
 * zero or less, so exact contact is no penetration here, though Overlap counts it as touching.
 */
using System.Numerics;

namespace CloneGym.Engine.Physics;

/// <summary>How deep a capsule sits in a shape and which way pushes it out.</summary>
internal static class Penetration
{
    /// <summary>
    /// True when the capsule (core <paramref name="a"/>-<paramref name="b"/>, <paramref name="radius"/>)
    /// overlaps <paramref name="shape"/>; <paramref name="normal"/> points from the shape to the capsule.
    /// </summary>
    public static bool Capsule(Vector3 a, Vector3 b, float radius, in ColliderShape shape, out Vector3 normal, out float depth) =>
        shape.Kind == ShapeKind.Box
            ? AgainstBox(a, b, radius, shape, out normal, out depth)
            : AgainstRounded(a, b, radius, shape, out normal, out depth);

    private static bool AgainstRounded(Vector3 a, Vector3 b, float radius, in ColliderShape other, out Vector3 normal, out float depth)
    {
        Geometry.ClosestBetweenSegments(a, b, other.A, other.B, out var p, out var q);
        var gap = p - q;
        var distance = gap.Length();
        // Radii 0.5 and 1 with cores 1.2 apart give a depth of 0.3.
        depth = radius + other.Radius - distance;
        if (depth <= 0f)
        {
            normal = Vector3.Zero;
            return false;
        }

        if (distance > 1e-6f)
        {
            normal = gap / distance;
        }
        else
        {
            // Meeting cores leave no direction to normalise, so push sideways from the other
            // centre to the capsule's midpoint, or straight up when those align vertically.
            var flat = new Vector3((a + b).X * 0.5f - other.Center.X, 0f, (a + b).Z * 0.5f - other.Center.Z);
            normal = flat.LengthSquared() > 1e-10f ? Vector3.Normalize(flat) : Vector3.UnitY;
        }

        return true;
    }

    private static bool AgainstBox(Vector3 a, Vector3 b, float radius, in ColliderShape box, out Vector3 normal, out float depth)
    {
        var half = box.HalfExtents;
        var la = box.ToLocal(a);
        var lb = box.ToLocal(b);
        var nearest = Geometry.SegmentPointNearestBox(la, lb, half);
        var onBox = Geometry.ClampToBox(nearest, half);
        var gap = nearest - onBox;
        var distance = gap.Length();
        // Below this distance the core counts as inside, since dividing by it would give an
        // unreliable normal.
        if (distance > 1e-5f)
        {
            depth = radius - distance;
            normal = depth > 0f ? box.LocalDirectionToWorld(gap / distance) : Vector3.Zero;
            return depth > 0f;
        }

        // The core itself is inside: push the whole segment out through the nearest face.
        depth = float.MaxValue;
        var local = Vector3.Zero;
        for (var axis = 0; axis < 3; axis++)
        {
            var ea = Component(la, axis);
            var eb = Component(lb, axis);
            var e = Component(half, axis);
            // Travel until both ends clear a face: with e = 1 and ends at 0.2 and 0.6, up is 0.8
            // and down 1.6, so up wins. Ties keep the earlier candidate.
            var up = e - MathF.Min(ea, eb);
            var down = MathF.Max(ea, eb) + e;
            if (up < depth)
            {
                depth = up;
                local = Unit(axis, 1f);
            }

            if (down < depth)
            {
                depth = down;
                local = Unit(axis, -1f);
            }
        }

        // Clearing the core is not enough; the radius brings the capsule's surface out too.
        depth += radius;
        normal = box.LocalDirectionToWorld(local);
        return true;
    }

    private static float Component(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;

    private static Vector3 Unit(int axis, float sign) => axis == 0 ? new(sign, 0, 0) : axis == 1 ? new(0, sign, 0) : new(0, 0, sign);
}
