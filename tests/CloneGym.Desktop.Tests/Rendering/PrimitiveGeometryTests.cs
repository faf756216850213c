using System.Numerics;
using CloneGym.Desktop.Rendering;

namespace CloneGym.Desktop.Tests.Rendering;

public class PrimitiveGeometryTests
{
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
        var height = kind == MeshKind.Capsule ? 1f : 0.5f;
        foreach (var p in g.Positions)
        {
            Assert.InRange(MathF.Abs(p.X), 0f, 0.5001f);
            Assert.InRange(MathF.Abs(p.Z), 0f, 0.5001f);
            Assert.InRange(MathF.Abs(p.Y), 0f, height + 0.0001f);
        }
    }
}
