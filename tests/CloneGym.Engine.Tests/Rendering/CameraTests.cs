/*
 * Tests how Camera projects world points to the screen and which camera Camera.main returns. The
 * projection tests compare pixels in X and Y and the depth in Z. The others switch, destroy and
 * retag cameras and read Camera.main after each change.
 */
using System.Numerics;
using CloneGym.Engine.Core;
using CloneGym.Engine.Maths;
using CloneGym.Engine.Rendering;
using CloneGym.Engine.Tests.Core;

namespace CloneGym.Engine.Tests.Rendering;

public sealed class CameraTests : EngineTest
{
    private static Camera NewCamera(string name, string tag = "MainCamera")
    {
        var obj = new GameObject(name) { tag = tag };
        return obj.AddComponent<Camera>();
    }

    [Theory]
    [InlineData(1000, 500, 0f, 0f, 10f, 500f, 250f)]
    [InlineData(1000, 500, 0f, 10f, 10f, 500f, 500f)]
    [InlineData(1000, 500, 20f, 0f, 10f, 1000f, 250f)]
    [InlineData(1000, 500, -10f, -5f, 10f, 250f, 125f)]
    [InlineData(540, 960, 1.40625f, 0f, 5f, 405f, 480f)]
    public void World_points_land_where_a_ninety_degree_lens_puts_them(int width, int height, float x, float y, float z, float screenX, float screenY)
    {
        Runtime.Screen.width = width;
        Runtime.Screen.height = height;
        var camera = NewCamera("Cam");
        // At 90 degrees half the view height equals the depth, so pixels can be worked out by
        // hand. On a 1000 by 500 screen at depth 10, one unit is 25 pixels, and (-10, -5) lands at
        // 500 - 250 = 250 and 250 - 125 = 125.
        camera.fieldOfView = 90f;

        var screen = camera.WorldToScreenPoint(new Vector3(x, y, z));

        Assert.Equal(screenX, screen.X, 2);
        Assert.Equal(screenY, screen.Y, 2);
        Assert.Equal(z, screen.Z, 4);
    }

    [Fact]
    public void A_turned_and_moved_camera_sees_what_it_looks_at_in_the_middle()
    {
        var camera = NewCamera("Cam");
        camera.transform.position = new Vector3(3, 10, -10);
        camera.transform.rotation = Vec.Euler(45, 0, 0);

        // From 10 up and 10 back, a pitch of 45 degrees looks straight at this point, √200 away.
        // The second point is on the same line behind the camera, so its depth is negative.
        var screen = camera.WorldToScreenPoint(new Vector3(3, 0, 0));
        var behind = camera.WorldToScreenPoint(new Vector3(3, 20, -20));

        Assert.Equal(Runtime.Screen.width / 2f, screen.X, 1);
        Assert.Equal(Runtime.Screen.height / 2f, screen.Y, 1);
        Assert.Equal(MathF.Sqrt(200f), screen.Z, 3);
        Assert.True(behind.Z < 0f);
    }

    [Fact]
    public void The_main_camera_is_the_running_one_tagged_main_and_follows_cameras_coming_and_going()
    {
        var side = NewCamera("Side", "Untagged");
        Assert.Null(Camera.main);

        var first = NewCamera("First");
        Assert.Same(first, Camera.main);

        first.gameObject.SetActive(false);
        var second = NewCamera("Second");
        Assert.Same(second, Camera.main);

        Component.Destroy(second.gameObject);
        // Destroy takes effect at the end of a frame, so Camera.main is read only after one has
        // run.
        Tick();
        // First is still inactive and Side has another tag, so no camera qualifies.
        Assert.Null(Camera.main);

        first.gameObject.SetActive(true);
        // Retagging a camera that is already running must be enough; Side takes over once First is
        // disabled.
        side.tag = "MainCamera";
        first.enabled = false;
        Assert.Same(side, Camera.main);
    }

    [Fact]
    public void The_main_camera_of_one_runtime_is_not_seen_by_the_next()
    {
        NewCamera("Old");
        // Old is still active in its own runtime, so Camera.main must look only at the newer one.
        using var next = new Runtime();

        Assert.Null(Camera.main);
    }
}
