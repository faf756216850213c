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

    // Two parts placed at one point overlap where neither is nearer; whichever is drawn first
    // shows. If the sort left that to the other parts around them, the overlap would flicker as
    // characters came into view and left it.
    [Fact]
    public void Parts_at_one_point_keep_their_order_whatever_else_is_drawn()
    {
        var plate = new DrawItem(MeshKind.Cylinder, Matrix4x4.CreateScale(0.5f, 0.05f, 0.5f) * Matrix4x4.CreateTranslation(1, 1, 5), new Color(60, 170, 90, 255), SurfaceKind.Lit);
        var otherPlate = plate with { Color = new Color(150, 150, 160, 255) };
        var crossed = plate with { World = Matrix4x4.CreateRotationY(MathF.PI / 2f) * plate.World };
        var orders = new HashSet<string>();
        foreach (var seed in Enumerable.Range(0, 12))
        {
            var random = new Random(seed);
            var others = Enumerable.Range(0, 20 + random.Next(30))
                .Select(_ => Part(random.NextSingle() * 20f - 10f, SurfaceKind.Lit))
                .Append(plate).Append(otherPlate).Append(crossed)
                .OrderBy(_ => random.Next())
                .ToArray();
            var into = new List<DrawItem>();
            new OpaqueOrder().Gather(others, SurfaceKind.Lit, new Vector3(0, 2, -8), into);
            orders.Add(string.Join(" ", new[] { plate, otherPlate, crossed }.Select(p => into.IndexOf(p)).Order()
                .Select(i => into[i] == plate ? "plate" : into[i] == otherPlate ? "other" : "crossed")));
        }

        Assert.Single(orders);
    }
}
