using System.Numerics;
using CloneGym.Desktop.Rendering;
using Raylib_cs;

namespace CloneGym.Desktop.Tests.Rendering;

public class VertexStagingTests
{
    // Normals must come out as the inverse transpose turns them, whatever the part's scale:
    // stretched limbs, flattened discs and mirrored pieces included.
    [Theory]
    [InlineData(1f, 1f, 1f, 0.7f)]
    [InlineData(2.5f, 2.5f, 2.5f, 2.1f)]
    [InlineData(0.2f, 3f, 0.2f, 0.4f)]
    [InlineData(1f, 0.04f, 1f, 1.3f)]
    [InlineData(-1f, 1f, 1f, 0.9f)]
    [InlineData(0.5f, -2f, 4f, -2.2f)]
    public void Normals_turn_with_the_part_as_its_inverse_transpose_does(float sx, float sy, float sz, float angle)
    {
        var world = Matrix4x4.CreateScale(sx, sy, sz) * Matrix4x4.CreateFromYawPitchRoll(angle, angle * 0.5f, -angle) * Matrix4x4.CreateTranslation(4, -1, 7);
        Matrix4x4.Invert(world, out var inverse);
        var reference = Matrix4x4.Transpose(inverse);
        var normalMatrix = VertexStaging.NormalMatrix(world);
        foreach (var n in (Vector3[])[Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, Vector3.Normalize(new Vector3(1, -2, 0.5f))])
        {
            var expected = Vector3.Normalize(Vector3.TransformNormal(n, reference));
            var actual = Vector3.Normalize(Vector3.TransformNormal(n, normalMatrix));
            Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{n}: {actual} instead of {expected}");
        }
    }

    // What the staging writes is the part's normal turned with it, whatever the packing.
    [Theory]
    [MemberData(nameof(Placements))]
    public void Copied_corners_carry_the_turned_normal(string placement, Matrix4x4 world)
    {
        var geometry = MeshLibrary.Generate(MeshKind.Sphere);
        var staging = new VertexStaging();
        Assert.True(staging.TryAppend(geometry, world, Color.White));
        var normalMatrix = VertexStaging.NormalMatrix(world);
        for (var i = 0; i < geometry.VertexCount; i++)
        {
            var expected = Vector3.Normalize(Vector3.TransformNormal(geometry.Normals[i], normalMatrix));
            var actual = PackedVertex.UnpackNormal(staging.Vertices[i].Normal);
            Assert.True(Vector3.Distance(expected, actual) < 2f / 511f, $"{placement}, corner {i}: {actual} instead of {expected}");
            Assert.Equal(Vector3.Transform(geometry.Positions[i], world), staging.Vertices[i].Position);
        }
    }

    // A unit cube at the origin, seen from outside: one face straight on, two faces from an
    // edge, three from a corner; from inside every face looks away. Only the corners of the kept
    // faces are copied, four to a face. Without an eye nothing is dropped, as kept scenery is
    // seen from everywhere.
    [Theory]
    [InlineData(0f, 0f, -5f, 2)]
    [InlineData(0f, 4f, 0f, 2)]
    [InlineData(3f, 0f, 3f, 4)]
    [InlineData(3f, 3f, -3f, 6)]
    [InlineData(0.1f, 0f, 0.1f, 0)]
    public void Triangles_facing_away_from_the_eye_are_left_out(float x, float y, float z, int triangles)
    {
        var staging = new VertexStaging { CullFrom = new Vector3(x, y, z) };
        Assert.True(staging.TryAppend(MeshLibrary.Generate(MeshKind.Cube), Matrix4x4.Identity, Color.White));
        Assert.Equal(triangles * 3, staging.IndexCount);
        Assert.Equal(triangles * 2, staging.VertexCount);

        var whole = new VertexStaging();
        whole.TryAppend(MeshLibrary.Generate(MeshKind.Cube), Matrix4x4.Identity, Color.White);
        Assert.Equal(36, whole.IndexCount);
        Assert.Equal(24, whole.VertexCount);
    }

    public static TheoryData<string, Matrix4x4> Placements() => new()
    {
        { "turned and stretched", Matrix4x4.CreateScale(0.3f, 1.4f, 0.6f) * Matrix4x4.CreateFromYawPitchRoll(0.8f, -0.4f, 0.3f) * Matrix4x4.CreateTranslation(1f, 2f, 3f) },
        { "mirrored", Matrix4x4.CreateScale(-0.5f, 0.5f, 0.5f) * Matrix4x4.CreateFromYawPitchRoll(2.1f, 0.2f, 0f) * Matrix4x4.CreateTranslation(-2f, 1f, 0f) },
        { "squashed flat", Matrix4x4.CreateScale(1f, 0f, 1f) * Matrix4x4.CreateFromYawPitchRoll(0.5f, 0f, 0.7f) * Matrix4x4.CreateTranslation(0f, 1f, 2f) },
        { "thin", Matrix4x4.CreateScale(0.02f, 1f, 1f) * Matrix4x4.CreateTranslation(0.5f, 0f, 4f) },
    };

    // Whatever the part's matrix, the kept triangles are exactly the whole part's triangles that
    // face the eye in the world, each with the same corners, normals and texture coordinates.
    [Theory]
    [MemberData(nameof(Placements))]
    public void Kept_triangles_are_the_whole_parts_front_faces_corner_for_corner(string placement, Matrix4x4 world)
    {
        var eye = new Vector3(4f, 6f, -9f);
        foreach (var kind in (MeshKind[])[MeshKind.Cube, MeshKind.Sphere, MeshKind.Cylinder, MeshKind.RoundedBox])
        {
            var geometry = MeshLibrary.Generate(kind);
            var whole = new VertexStaging();
            whole.TryAppend(geometry, world, Color.White);
            var expected = new List<PackedVertex>();
            for (var i = 0; i < whole.IndexCount; i += 3)
            {
                var pa = whole.Vertices[whole.Indices[i]].Position;
                var face = Vector3.Cross(whole.Vertices[whole.Indices[i + 1]].Position - pa, whole.Vertices[whole.Indices[i + 2]].Position - pa);
                if (Vector3.Dot(face, eye - pa) > 1e-5f)
                {
                    expected.AddRange(Corners(whole, i));
                }
            }

            // The part goes in after another, so its corners must be counted on from where that one ended.
            var culled = new VertexStaging { CullFrom = eye };
            culled.TryAppend(MeshLibrary.Generate(MeshKind.Cube), Matrix4x4.CreateTranslation(0f, 0f, -3f), Color.Red);
            var (firstIndex, firstVertex) = (culled.IndexCount, culled.VertexCount);
            culled.TryAppend(geometry, world, Color.White);
            var actual = new List<PackedVertex>();
            for (var i = firstIndex; i < culled.IndexCount; i += 3)
            {
                var pa = culled.Vertices[culled.Indices[i]].Position;
                var face = Vector3.Cross(culled.Vertices[culled.Indices[i + 1]].Position - pa, culled.Vertices[culled.Indices[i + 2]].Position - pa);
                Assert.True(Vector3.Dot(face, eye - pa) > -1e-5f, $"{placement} {kind}: triangle {(i - firstIndex) / 3} faces away");
                actual.AddRange(Corners(culled, i));
            }

            Assert.True(expected.All(actual.Contains), $"{placement} {kind}: a triangle facing the eye is missing");
            var used = Enumerable.Range(firstIndex, culled.IndexCount - firstIndex).Select(i => (int)culled.Indices[i]).Distinct().ToList();
            Assert.All(used, v => Assert.InRange(v, firstVertex, culled.VertexCount - 1));
            Assert.Equal(culled.VertexCount - firstVertex, used.Count);
        }
    }

    private static IEnumerable<PackedVertex> Corners(VertexStaging staging, int first) =>
        Enumerable.Range(first, 3).Select(i => staging.Vertices[staging.Indices[i]]);

    [Fact]
    public void Culling_follows_the_moved_part_not_its_unit_mesh()
    {
        // The same eye in front of the origin sees the front of a cube placed behind it only
        // once the cube is turned round and moved there.
        var staging = new VertexStaging { CullFrom = Vector3.Zero };
        staging.TryAppend(MeshLibrary.Generate(MeshKind.Cube), Matrix4x4.CreateScale(2f, 1f, 0.5f) * Matrix4x4.CreateTranslation(0, 0, 6), Color.White);
        Assert.Equal(6, staging.IndexCount);
    }
}
