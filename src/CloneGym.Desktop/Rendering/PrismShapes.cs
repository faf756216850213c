/*
 * Builds box, quad, cylinder and cone geometry one unit across, ready to be scaled by an item's
 * world matrix. Each method fills its own MeshBuilder and returns what Build makes of it, so no
 * state is shared between calls. Vertices go in first, because AddQuad and AddTriangle take the
 * indices AddVertex returns. Where faces meet at an edge, each adds its own corners with its own
 * normal; shared corners would have one normal and shade the edge round.
 */
using System.Numerics;

namespace CloneGym.Desktop.Rendering;

/// <summary>Hard-edged primitives: box, quad, cylinder and cone, all centred on the origin.</summary>
internal static class PrismShapes
{
    public static PrimitiveGeometry Cube()
    {
        var builder = new MeshBuilder();
        foreach (var axis in new[] { Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ })
        {
            foreach (var sign in new[] { -1f, 1f })
            {
                var n = axis * sign;
                // Any axis not parallel to n will do here: with u along n the cross product below
                // would be zero and the face would collapse. For n = +X, u is Y and v is Z.
                var u = axis == Vector3.UnitY ? Vector3.UnitX : Vector3.UnitY;
                var v = Vector3.Cross(n, u);
                var c = n * 0.5f;
                var a = builder.AddVertex(c - u * 0.5f - v * 0.5f, n, new Vector2(0, 0));
                var b = builder.AddVertex(c + u * 0.5f - v * 0.5f, n, new Vector2(1, 0));
                var d = builder.AddVertex(c + u * 0.5f + v * 0.5f, n, new Vector2(1, 1));
                var e = builder.AddVertex(c - u * 0.5f + v * 0.5f, n, new Vector2(0, 1));
                builder.AddQuad(a, b, d, e);
            }
        }

        return builder.Build();
    }

    /// <summary>
    /// Lies at y = 0, so a scale in y leaves it unchanged; a blob shadow of radius 2 scales it by 4
    /// in x and z.
    /// </summary>
    public static PrimitiveGeometry Plane()
    {
        var builder = new MeshBuilder();
        var a = builder.AddVertex(new Vector3(-0.5f, 0f, -0.5f), Vector3.UnitY, new Vector2(0, 0));
        var b = builder.AddVertex(new Vector3(0.5f, 0f, -0.5f), Vector3.UnitY, new Vector2(1, 0));
        var c = builder.AddVertex(new Vector3(0.5f, 0f, 0.5f), Vector3.UnitY, new Vector2(1, 1));
        var d = builder.AddVertex(new Vector3(-0.5f, 0f, 0.5f), Vector3.UnitY, new Vector2(0, 1));
        builder.AddQuad(a, b, c, d);
        return builder.Build();
    }

    /// <summary>A cylinder (<paramref name="topRadius"/> 0.5) or a cone (0), height 1.</summary>
    public static PrimitiveGeometry Tube(float topRadius, int segments = 18)
    {
        var builder = new MeshBuilder();
        // The radius lost over the height of 1, which is also the upward tilt of the side's
        // normal: 0 for a cylinder, 0.5 for a cone, whose normals become about 0.89 outward and
        // 0.45 up.
        var slope = 0.5f - topRadius;
        var top = builder.AddVertex(new Vector3(0f, 0.5f, 0f), Vector3.UnitY, new Vector2(0.5f, 0.5f));
        var bottom = builder.AddVertex(new Vector3(0f, -0.5f, 0f), -Vector3.UnitY, new Vector2(0.5f, 0.5f));
        for (var i = 0; i < segments; i++)
        {
            var a0 = MathF.Tau * i / segments;
            var a1 = MathF.Tau * (i + 1) / segments;
            var d0 = new Vector3(MathF.Cos(a0), 0f, MathF.Sin(a0));
            var d1 = new Vector3(MathF.Cos(a1), 0f, MathF.Sin(a1));
            var n0 = Vector3.Normalize(d0 + Vector3.UnitY * slope);
            var n1 = Vector3.Normalize(d1 + Vector3.UnitY * slope);
            var u0 = (float)i / segments;
            // Reaches 1 on the last segment instead of wrapping to 0, which would squeeze the
            // whole texture backwards into it.
            var u1 = (float)(i + 1) / segments;
            var s0 = builder.AddVertex(d0 * 0.5f - Vector3.UnitY * 0.5f, n0, new Vector2(u0, 0));
            var s1 = builder.AddVertex(d1 * 0.5f - Vector3.UnitY * 0.5f, n1, new Vector2(u1, 0));
            // With a top radius of 0, t1 and t0 both land on the tip but keep their own normals,
            // and one half of the quad has no area.
            var t1 = builder.AddVertex(d1 * topRadius + Vector3.UnitY * 0.5f, n1, new Vector2(u1, 1));
            var t0 = builder.AddVertex(d0 * topRadius + Vector3.UnitY * 0.5f, n0, new Vector2(u0, 1));
            builder.AddQuad(s0, s1, t1, t0);
            var b0 = builder.AddVertex(d0 * 0.5f - Vector3.UnitY * 0.5f, -Vector3.UnitY, Vector2.Zero);
            var b1 = builder.AddVertex(d1 * 0.5f - Vector3.UnitY * 0.5f, -Vector3.UnitY, Vector2.Zero);
            builder.AddTriangle(bottom, b0, b1);
            // A cone has no top disc to close.
            if (topRadius > 0f)
            {
                var c0 = builder.AddVertex(d0 * topRadius + Vector3.UnitY * 0.5f, Vector3.UnitY, Vector2.Zero);
                var c1 = builder.AddVertex(d1 * topRadius + Vector3.UnitY * 0.5f, Vector3.UnitY, Vector2.Zero);
                builder.AddTriangle(top, c0, c1);
            }
        }

        return builder.Build();
    }
}
