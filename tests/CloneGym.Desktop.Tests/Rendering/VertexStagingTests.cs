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

    // A unit cube at the origin, seen from outside: one face straight on, two faces from an
    // edge, three from a corner; from inside every face looks away. Without an eye nothing is
    // dropped, as kept scenery is seen from everywhere.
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
        Assert.Equal(24, staging.VertexCount);

        var whole = new VertexStaging();
        whole.TryAppend(MeshLibrary.Generate(MeshKind.Cube), Matrix4x4.Identity, Color.White);
        Assert.Equal(36, whole.IndexCount);
    }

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
