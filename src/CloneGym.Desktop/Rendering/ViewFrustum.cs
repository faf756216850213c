using System.Numerics;

namespace CloneGym.Desktop.Rendering;

/// <summary>
/// The six sides of what a camera sees. About half the moving parts of a hub frame (the crowd
/// on the plaza, the arena's fighters) lie wholly outside it; the driver would move each of their
/// corners and clip each triangle only to throw them away, so they are left out first.
/// </summary>
public readonly struct ViewFrustum
{
    private readonly Vector4 _left;
    private readonly Vector4 _right;
    private readonly Vector4 _bottom;
    private readonly Vector4 _top;
    private readonly Vector4 _near;
    private readonly Vector4 _far;

    private ViewFrustum(in Matrix4x4 m)
    {
        // With row vectors a clip coordinate is the point times a column of the matrix; each side
        // is where one of them equals w. The near side is taken at -w, as in a GL view: a depth
        // range of 0 to w only lies inside it, so nothing in view is ever left out.
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        _left = Normalised(w + x);
        _right = Normalised(w - x);
        _bottom = Normalised(w + y);
        _top = Normalised(w - y);
        _near = Normalised(w + z);
        _far = Normalised(w - z);
    }

    public static ViewFrustum From(in Matrix4x4 viewProjection) => new(viewProjection);

    /// <summary>False only when the ball lies wholly beyond one side of the view.</summary>
    public bool Touches(Vector3 centre, float radius) =>
        Reaches(_left, centre, radius) && Reaches(_right, centre, radius) && Reaches(_bottom, centre, radius)
        && Reaches(_top, centre, radius) && Reaches(_near, centre, radius) && Reaches(_far, centre, radius);

    /// <summary>How far from its origin a part can reach, given how far its mesh reaches from its
    /// own: the matrix's whole size bounds how much it stretches any direction, even sheared by a
    /// parent scaled unevenly, where its longest axis alone would fall short.</summary>
    public static float Reach(in Matrix4x4 world, float meshReach) =>
        meshReach * MathF.Sqrt(
            new Vector3(world.M11, world.M12, world.M13).LengthSquared()
            + new Vector3(world.M21, world.M22, world.M23).LengthSquared()
            + new Vector3(world.M31, world.M32, world.M33).LengthSquared());

    private static bool Reaches(Vector4 side, Vector3 centre, float radius) =>
        (side.X * centre.X) + (side.Y * centre.Y) + (side.Z * centre.Z) + side.W >= -radius;

    private static Vector4 Normalised(Vector4 side)
    {
        var length = new Vector3(side.X, side.Y, side.Z).Length();
        return length > 0f ? side / length : side;
    }
}
