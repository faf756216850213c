using System.Numerics;
using CloneGym.Desktop.Rendering;

namespace CloneGym.Desktop.Tests.Rendering;

public class ViewFrustumTests
{
    private static readonly WorldCamera Camera = new(new Vector3(0, 10, -10), new Vector3(0, 0, 0), 50f);
    private static readonly ViewFrustum Frustum = ViewFrustum.From(Camera.ViewProjection(9f / 16f));

    [Theory]
    [InlineData(0f, 0f, 0f, 0.5f, true)] // where the camera looks
    [InlineData(60f, 0f, 0f, 1f, false)] // far off to one side
    [InlineData(60f, 0f, 0f, 60f, true)] // off to the side, but big enough to reach into view
    [InlineData(0f, 20f, -20f, 1f, false)] // behind the camera
    [InlineData(0f, 10f, -10f, 0.2f, true)] // around the eye itself
    [InlineData(0f, -800f, 800f, 5f, false)] // beyond the far side
    [InlineData(0f, 28f, 0f, 1f, false)] // above the top of the view
    public void A_part_is_left_out_only_when_it_lies_wholly_beyond_one_side(float x, float y, float z, float radius, bool kept) =>
        Assert.Equal(kept, Frustum.Touches(new Vector3(x, y, z), radius));

    [Fact]
    public void Every_part_in_view_has_a_corner_inside_the_frustum_it_touches()
    {
        // Sweep a small sphere across the picture's edge: wherever any of its corners would be on
        // screen, it must not be left out.
        var viewProjection = Camera.ViewProjection(9f / 16f);
        var sphere = MeshLibrary.Generate(MeshKind.Sphere);
        for (var x = -12f; x <= 12f; x += 0.25f)
        {
            var world = Matrix4x4.CreateScale(0.6f) * Matrix4x4.CreateTranslation(x, 0f, 2f);
            var onScreen = sphere.Positions.Any(p =>
            {
                var c = Vector4.Transform(new Vector4(Vector3.Transform(p, world), 1f), viewProjection);
                return c.W > 0f && Math.Abs(c.X) <= c.W && Math.Abs(c.Y) <= c.W;
            });
            if (onScreen)
            {
                Assert.True(Frustum.Touches(world.Translation, ViewFrustum.Reach(world, sphere.Reach)), $"sphere at x {x} was left out");
            }
        }
    }

    public static TheoryData<string, Matrix4x4> Placements() => new()
    {
        { "scaled and turned", Matrix4x4.CreateScale(0.3f, 1.2f, 0.5f) * Matrix4x4.CreateRotationY(0.7f) * Matrix4x4.CreateTranslation(2, 1, 3) },
        { "mirrored", Matrix4x4.CreateScale(-1f, 1f, 1f) * Matrix4x4.CreateScale(0.4f, 0.9f, 0.2f) * Matrix4x4.CreateTranslation(-4, 0, 1) },
        // A turned child of a parent scaled unevenly is sheared: it stretches most along a
        // direction none of its axes points along.
        { "sheared", Matrix4x4.CreateRotationZ(MathF.PI / 4f) * Matrix4x4.CreateScale(3f, 0.05f, 1f) * Matrix4x4.CreateTranslation(0, 2, 0) },
        { "squashed flat", Matrix4x4.CreateScale(2f, 0f, 2f) * Matrix4x4.CreateTranslation(1, 0, 1) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void A_parts_reach_holds_every_corner_however_it_is_placed(string placement, Matrix4x4 world)
    {
        foreach (var kind in new[] { MeshKind.Sphere, MeshKind.Capsule, MeshKind.RoundedBox, MeshKind.Cone, MeshKind.Torus })
        {
            var geometry = MeshLibrary.Generate(kind);
            var reach = ViewFrustum.Reach(world, geometry.Reach);
            foreach (var p in geometry.Positions)
            {
                var distance = Vector3.Distance(Vector3.Transform(p, world), world.Translation);
                Assert.True(distance <= reach * 1.0001f, $"{placement} {kind}: a corner {distance} away, reach {reach}");
            }
        }
    }
}
