using System.Numerics;
using CloneGym.Desktop.Rendering;
using Raylib_cs;

namespace CloneGym.Desktop.Tests.Rendering;

public class OpaqueOrderTests
{
    private static DrawItem Part(float z, SurfaceKind surface) =>
        new(MeshKind.Cube, Matrix4x4.CreateTranslation(0, 0, z), Color.White, surface);

    // Each pass takes only its own surface, nearest to the eye first, wherever the eye stands.
    [Theory]
    [InlineData(-10f, SurfaceKind.Lit, new[] { 1f, 4f, 9f })]
    [InlineData(20f, SurfaceKind.Lit, new[] { 9f, 4f, 1f })]
    [InlineData(5f, SurfaceKind.Lit, new[] { 4f, 1f, 9f })]
    [InlineData(-10f, SurfaceKind.Tiles, new[] { 2f, 7f })]
    [InlineData(-10f, SurfaceKind.WideLit, new float[0])]
    public void A_pass_takes_its_surface_nearest_first(float eyeZ, SurfaceKind surface, float[] expected)
    {
        var opaque = new[] { Part(9f, SurfaceKind.Lit), Part(7f, SurfaceKind.Tiles), Part(1f, SurfaceKind.Lit), Part(2f, SurfaceKind.Tiles), Part(4f, SurfaceKind.Lit), Part(3f, SurfaceKind.Unlit) };
        var into = new List<DrawItem> { Part(100f, SurfaceKind.Lit) };
        new OpaqueOrder().Gather(opaque, surface, new Vector3(0, 0, eyeZ), into);
        Assert.Equal(expected, into.Select(p => p.Position.Z));
    }

    // A surface left out of the passes would make its opaque parts vanish; one listed twice
    // would draw them twice.
    [Fact]
    public void Every_opaque_surface_has_one_pass_and_the_floor_the_last()
    {
        var opaque = Enum.GetValues<SurfaceKind>().Where(s => !new DrawItem(MeshKind.Cube, Matrix4x4.Identity, Color.White, s).IsTransparent);
        Assert.Equal(opaque.Order(), OpaqueOrder.Surfaces.Order());
        Assert.Equal(SurfaceKind.Tiles, OpaqueOrder.Surfaces[^1]);
    }
}
