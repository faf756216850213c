/*
 * Finds nearest points between the simple forms that collider shapes reduce to. Points and
 * segments are solved directly, while a segment against a box is searched numerically, with the
 * clamp and distance helpers scoring each candidate. The box helpers expect coordinates in the
 * box's own frame, centred on the origin, so callers convert first. The methods keep no state, and
 * segments of almost no length are treated as points to avoid dividing by zero.
 */
using System.Numerics;

namespace CloneGym.Engine.Physics;

/// <summary>Closest-point helpers for points, segments and boxes.</summary>
internal static class Geometry
{
    public static Vector3 ClosestOnSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        var lengthSquared = ab.LengthSquared();
        if (lengthSquared < 1e-12f)
        {
            return a;
        }

        // The fraction along the segment is clamped, so a point beyond either end gets that end.
        var t = Math.Clamp(Vector3.Dot(p - a, ab) / lengthSquared, 0f, 1f);
        return a + (ab * t);
    }

    /// <summary>The closest points of two segments (p on the first, q on the second).</summary>
    public static void ClosestBetweenSegments(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 onFirst, out Vector3 onSecond)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = d1.LengthSquared();
        var e = d2.LengthSquared();
        var f = Vector3.Dot(d2, r);
        float s, t;
        if (a < 1e-12f && e < 1e-12f)
        {
            onFirst = p1;
            onSecond = p2;
            return;
        }

        // The first segment is a point, so only the position on the second is left to find.
        if (a < 1e-12f)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e < 1e-12f)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denom = (a * e) - (b * b);
                // A denominator near zero means the segments are parallel; starting from s = 0 is
                // then as good as any, and the steps below correct it if t leaves its range.
                s = denom > 1e-12f ? Math.Clamp(((b * f) - (c * e)) / denom, 0f, 1f) : 0f;
                t = ((b * s) + f) / e;
                // Once t is clamped, s no longer fits and is solved again for that end. For
                // (0,0,0)-(4,0,0) and (2,1,0)-(2,3,0), s is 0.5 and t is -0.5; t becomes 0, s
                // stays 0.5, and the points are (2,0,0) and (2,1,0).
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }

        onFirst = p1 + (d1 * s);
        onSecond = p2 + (d2 * t);
    }

    /// <summary>
    /// A point inside the box comes back unchanged. The half extents must not be negative, or the
    /// lower limit would pass the upper.
    /// </summary>
    public static Vector3 ClampToBox(Vector3 local, Vector3 half) =>
        Vector3.Clamp(local, -half, half);

    /// <summary>
    /// The point of segment a-b (box-local) nearest to the box of half extents <paramref name="half"/>.
    /// The squared distance along a segment to a convex box is convex, so a golden-section search finds it.
    /// </summary>
    public static Vector3 SegmentPointNearestBox(Vector3 a, Vector3 b, Vector3 half)
    {
        if ((b - a).LengthSquared() < 1e-12f)
        {
            return a;
        }

        const float ratio = 0.618034f;
        float lo = 0f, hi = 1f;
        // The probes start near 0.382 and 0.618. With this ratio the surviving probe lands where
        // the narrowed range needs one, so each pass measures only one new point.
        var x1 = hi - (ratio * (hi - lo));
        var x2 = lo + (ratio * (hi - lo));
        var f1 = DistanceSquaredToBox(Vector3.Lerp(a, b, x1), half);
        var f2 = DistanceSquaredToBox(Vector3.Lerp(a, b, x2), half);
        // Each pass keeps about 0.618 of the range, so 28 leave roughly a millionth of the
        // segment.
        for (var i = 0; i < 28; i++)
        {
            if (f1 <= f2)
            {
                hi = x2;
                x2 = x1;
                f2 = f1;
                x1 = hi - (ratio * (hi - lo));
                f1 = DistanceSquaredToBox(Vector3.Lerp(a, b, x1), half);
            }
            else
            {
                lo = x1;
                x1 = x2;
                f1 = f2;
                x2 = lo + (ratio * (hi - lo));
                f2 = DistanceSquaredToBox(Vector3.Lerp(a, b, x2), half);
            }
        }

        // The midpoint only approaches the ends of the segment, so both are compared exactly; on a
        // tie the searched point stays.
        var best = Vector3.Lerp(a, b, (lo + hi) * 0.5f);
        var bestDistance = DistanceSquaredToBox(best, half);
        if (DistanceSquaredToBox(a, half) < bestDistance)
        {
            best = a;
            bestDistance = DistanceSquaredToBox(a, half);
        }

        return DistanceSquaredToBox(b, half) < bestDistance ? b : best;
    }

    /// <summary>
    /// Zero for a point inside the box or on its surface, so it cannot tell how deep the point
    /// lies.
    /// </summary>
    public static float DistanceSquaredToBox(Vector3 local, Vector3 half) =>
        (local - ClampToBox(local, half)).LengthSquared();
}
