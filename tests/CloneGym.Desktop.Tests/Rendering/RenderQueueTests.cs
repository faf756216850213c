using System.Numerics;
using CloneGym.Desktop.Rendering;
using Raylib_cs;

namespace CloneGym.Desktop.Tests.Rendering;

public class RenderQueueTests
{
    // Only lit parts longer than a few metres move to the per-fragment rim: a ground or a wall
    // lit with a rim blended from its corners comes out brighter all over; the floor, blobs and
    // unlit markers never take a rim at all, however large.
    [Theory]
    [InlineData(SurfaceKind.Lit, 1f, 1f, SurfaceKind.Lit)]
    [InlineData(SurfaceKind.Lit, 60f, 0.1f, SurfaceKind.WideLit)]
    [InlineData(SurfaceKind.Lit, 0.2f, 9f, SurfaceKind.WideLit)]
    [InlineData(SurfaceKind.Tiles, 60f, 0.1f, SurfaceKind.Tiles)]
    [InlineData(SurfaceKind.Unlit, 60f, 1f, SurfaceKind.Unlit)]
    public void Large_lit_parts_take_the_wide_surface(SurfaceKind surface, float width, float height, SurfaceKind expected)
    {
        var world = Matrix4x4.CreateScale(width, height, 1f) * Matrix4x4.CreateRotationY(0.6f) * Matrix4x4.CreateTranslation(3, 0, 2);
        var queue = new RenderQueue();
        queue.Clear();
        queue.Add(new DrawItem(MeshKind.Cube, world, Color.White, surface));
        queue.AddStatic(new DrawItem(MeshKind.Cube, world, Color.White, surface));

        Assert.Equal(expected, Assert.Single(queue.Opaque).Surface);
        Assert.Equal(expected, Assert.Single(queue.Static).Surface);
    }
}
