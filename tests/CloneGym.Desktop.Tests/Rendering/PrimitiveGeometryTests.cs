/*
 * Checks the geometry MeshLibrary generates for each shape and the world box WorldBounds derives
 * from it. The first two tests take their shapes from ClosedShapes and look at the unshifted mesh:
 * which way its triangles wind and how far it reaches from the origin. The other two put a mesh
 * through a world matrix and compare the box with the moved vertices or with bounds worked out by
 * hand.
 */
using System.Numerics;
using CloneGym.Desktop.Rendering;

namespace CloneGym.Desktop.Tests.Rendering;

public class PrimitiveGeometryTests
{
    /// <summary>
    /// The outward test takes the origin as lying behind every face, so a ring around the origin
    /// does not belong here: the faces round its hole look towards the origin.
    /// </summary>
    public static TheoryData<MeshKind> ClosedShapes() =>
        [MeshKind.Cube, MeshKind.Sphere, MeshKind.Cylinder, MeshKind.Capsule, MeshKind.RoundedBox, MeshKind.TaperedBox, MeshKind.Cone];

    [Theory]
    [MemberData(nameof(ClosedShapes))]
    public void Every_triangle_of_a_closed_shape_faces_outward(MeshKind kind)
    {
        // Back-face culling drops inward triangles, which shows as holes in the mesh.
        var g = MeshLibrary.Generate(kind);
        Assert.NotEmpty(g.Indices);
        for (var i = 0; i < g.Indices.Length; i += 3)
        {
            var a = g.Positions[g.Indices[i]];
            var b = g.Positions[g.Indices[i + 1]];
            var c = g.Positions[g.Indices[i + 2]];
            // The winding a, b, c gives the face normal; a positive dot product with the centroid
            // means it points away from the origin.
            var face = Vector3.Cross(b - a, c - a);
            var centroid = (a + b + c) / 3f;
            Assert.True(Vector3.Dot(face, centroid) > 0f, $"{kind} triangle {i / 3} faces inward");
        }
    }

    [Theory]
    [MemberData(nameof(ClosedShapes))]
    public void Shapes_fit_their_unit_size(MeshKind kind)
    {
        var g = MeshLibrary.Generate(kind);
        // Half heights: a capsule may reach 1 above and below the origin, the others 0.5.
        var height = kind == MeshKind.Capsule ? 1f : 0.5f;
        foreach (var p in g.Positions)
        {
            Assert.InRange(MathF.Abs(p.X), 0f, 0.5001f);
            Assert.InRange(MathF.Abs(p.Z), 0f, 0.5001f);
            Assert.InRange(MathF.Abs(p.Y), 0f, height + 0.0001f);
        }
    }

    /// <summary>
    /// Matrices apply left to right, so a scale written after a rotation shears the part.
    /// </summary>
    public static TheoryData<string, Matrix4x4> Placements() => new()
    {
        { "moved", Matrix4x4.CreateTranslation(30f, 0f, -4f) },
        { "long path", Matrix4x4.CreateScale(0.8f, 0.25f, 26.5f) * Matrix4x4.CreateTranslation(-5f, 0.1f, 12f) },
        { "turned", Matrix4x4.CreateScale(19.9f, 0.2f, 0.8f) * Matrix4x4.CreateRotationY(0.7f) * Matrix4x4.CreateRotationX(-0.3f) * Matrix4x4.CreateTranslation(2f, 1f, 3f) },
        { "mirrored", Matrix4x4.CreateScale(-2f, 1f, 3f) * Matrix4x4.CreateRotationZ(1.1f) },
        { "sheared child of a stretched parent", Matrix4x4.CreateRotationY(0.8f) * Matrix4x4.CreateScale(6f, 1f, 0.5f) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void The_world_box_holds_every_vertex_of_a_placed_part(string placement, Matrix4x4 world)
    {
        // A chunk whose box misses part of its scenery is left out while that part is on screen.
        foreach (var kind in new[] { MeshKind.RoundedBox, MeshKind.Torus, MeshKind.Cylinder })
        {
            var g = MeshLibrary.Generate(kind);
            var (min, max) = g.WorldBounds(world);
            const float rounding = 1e-4f;
            foreach (var p in g.Positions)
            {
                var at = Vector3.Transform(p, world);
                Assert.True(at.X >= min.X - rounding && at.Y >= min.Y - rounding && at.Z >= min.Z - rounding
                    && at.X <= max.X + rounding && at.Y <= max.Y + rounding && at.Z <= max.Z + rounding,
                    $"{kind} {placement}: {at} outside {min}..{max}");
            }
        }
    }

    [Fact]
    public void The_world_box_of_a_stretched_part_is_its_own_size_not_its_longest_side_all_round()
    {
        // The unit cube spans -0.5 to 0.5, so z becomes -13.5 to 13.5 and then -3.5 to 23.5 after
        // the move by 10.
        var (min, max) = MeshLibrary.Generate(MeshKind.Cube).WorldBounds(Matrix4x4.CreateScale(1f, 0.2f, 27f) * Matrix4x4.CreateTranslation(0f, 0.1f, 10f));

        Assert.Equal(new Vector3(-0.5f, 0f, -3.5f), min);
        Assert.Equal(new Vector3(0.5f, 0.2f, 23.5f), max);
    }
}
