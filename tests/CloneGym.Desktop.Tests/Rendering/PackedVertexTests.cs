using System.Numerics;
using System.Runtime.CompilerServices;
using CloneGym.Desktop.Rendering;
using Raylib_cs;

namespace CloneGym.Desktop.Tests.Rendering;

public class PackedVertexTests
{
    // The GL reads the buffer by these offsets and this stride: a field moved or widened would
    // hand every shader the wrong bytes without any error.
    [Fact]
    public void The_fields_sit_where_the_buffer_layout_says()
    {
        var vertex = default(PackedVertex);
        ref var start = ref Unsafe.As<PackedVertex, byte>(ref vertex);
        Assert.Equal(24, Unsafe.SizeOf<PackedVertex>());
        Assert.Equal(0, (int)Unsafe.ByteOffset(ref start, ref Unsafe.As<Vector3, byte>(ref vertex.Position)));
        Assert.Equal(PackedVertex.NormalOffset, (int)Unsafe.ByteOffset(ref start, ref Unsafe.As<uint, byte>(ref vertex.Normal)));
        Assert.Equal(PackedVertex.UvOffset, (int)Unsafe.ByteOffset(ref start, ref Unsafe.As<uint, byte>(ref vertex.Uv)));
        Assert.Equal(PackedVertex.ColorOffset, (int)Unsafe.ByteOffset(ref start, ref Unsafe.As<Color, byte>(ref vertex.Color)));
    }

    public static TheoryData<Vector3> Normals() => new()
    {
        Vector3.UnitX,
        -Vector3.UnitY,
        Vector3.UnitZ,
        -Vector3.UnitZ,
        Vector3.Normalize(new Vector3(1f, -2f, 0.5f)),
        Vector3.Normalize(new Vector3(-0.001f, 1f, -0.3f)),
        Vector3.Normalize(new Vector3(-1f, -1f, -1f)),

        // Normalising can leave a component a hair over one; rounded up past the top step it
        // would wrap into the sign bit and point the normal the other way.
        new Vector3(1.0000001f, 0f, 0f),
        new Vector3(0f, -1.0000001f, 0f),
    };

    // Ten bits a component, with the sign in the top bit of each: negative components are where
    // a packing slip shows first.
    [Theory]
    [MemberData(nameof(Normals))]
    public void A_unit_normal_comes_back_within_a_ten_bit_step(Vector3 normal)
    {
        var back = PackedVertex.UnpackNormal(PackedVertex.PackNormal(normal));
        Assert.True(Vector3.Distance(normal, back) < 2f / 511f, $"{normal} came back as {back}");
        Assert.Equal(0u, PackedVertex.PackNormal(normal) >> 30);
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(1f, 1f, 1f, 1f)]
    [InlineData(0.25f, 0.75f, 0.25f, 0.75f)]
    [InlineData(-0.5f, 1.5f, 0f, 1f)]
    public void Texture_coordinates_keep_to_the_texture(float u, float v, float expectedU, float expectedV)
    {
        var back = PackedVertex.UnpackUv(PackedVertex.PackUv(new Vector2(u, v)));
        Assert.Equal(expectedU, back.X, 1e-4f);
        Assert.Equal(expectedV, back.Y, 1e-4f);
    }

    // Unlit parts are drawn as blobs seen at the middle, which gives full colour only within a
    // quarter of the radius.
    [Fact]
    public void The_centre_stays_well_inside_a_blobs_full_colour()
    {
        var centre = PackedVertex.UnpackUv(PackedVertex.CentreUv);
        Assert.True(Vector2.Distance(centre, new Vector2(0.5f)) * 2f < 0.01f);
    }
}
