/*
 * Checks that Camera keeps the sides of a 9:16 picture in sight on other screens. A point is fixed
 * to the right edge at 540 by 960, and then the screen changes size and the same point is
 * projected again.
 */
using System.Numerics;
using CloneGym.Engine.Core;
using CloneGym.Engine.Rendering;
using CloneGym.Engine.Tests.Core;

namespace CloneGym.Engine.Tests.Rendering;

public sealed class CameraShapeTests : EngineTest
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 2400)]
    [InlineData(360, 1000)]
    [InlineData(960, 540)]
    public void A_point_at_the_side_edge_of_a_9_16_view_stays_on_any_screen_as_narrow_or_wider(int width, int height)
    {
        Runtime.Screen.width = 540;
        Runtime.Screen.height = 960;
        var camera = new GameObject("Cam") { tag = "MainCamera" }.AddComponent<Camera>();
        camera.fieldOfView = 50f;
        // At depth 10 half the view height is 10 * tan(25°), about 4.66, and 9/16 of that is 2.62,
        // the right edge.
        var edge = new Vector3(10f * MathF.Tan(25f * MathF.PI / 180f) * 9f / 16f, 0f, 10f);
        Assert.Equal(1f, camera.WorldToViewportPoint(edge).X, 3);

        Runtime.Screen.width = width;
        Runtime.Screen.height = height;
        var seen = camera.WorldToViewportPoint(edge);

        Assert.InRange(seen.X, 0.5f, 1.0005f);
        Assert.InRange(camera.verticalFieldOfView, 50f, 90f);
        // Screens at or above the framed aspect keep the 50 degrees set; narrower ones may open
        // the lens up to 90.
        if ((float)width / height >= Camera.FramedAspect)
        {
            Assert.Equal(50f, camera.verticalFieldOfView, 3);
        }
    }
}
