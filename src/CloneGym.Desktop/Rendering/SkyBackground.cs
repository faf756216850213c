using System.Numerics;
using Raylib_cs;

namespace CloneGym.Desktop.Rendering;

/// <summary>The vertical sky gradient behind the world, horizon colour at the bottom. Only the
/// band above the horizon is painted: below it the ground covers the screen anyway, and a
/// software renderer pays for every pixel twice.</summary>
public static class SkyBackground
{
    public static void Draw(SceneLighting lighting, WorldCamera camera, int width, int height)
    {
        var bottom = HorizonY(camera, height);
        if (bottom > 0)
        {
            Raylib.DrawRectangleGradientV(0, 0, width, bottom, lighting.SkyTop, lighting.SkyHorizon);
        }
    }

    /// <summary>Screen row of the horizon (clamped to the screen), with a margin for the
    /// ground's far edge fading into the fog.</summary>
    public static int HorizonY(WorldCamera camera, int height)
    {
        var forward = camera.Target - camera.Position;
        forward.Y = 0f;
        if (forward.LengthSquared() < 1e-6f)
        {
            return height;
        }

        var far = camera.Position + Vector3.Normalize(forward) * 5000f;
        far.Y = 0f;
        var screen = Raylib.GetWorldToScreen(far, camera.ToRaylib());
        return Math.Clamp((int)screen.Y + height / 20, 0, height);
    }
}
