using Raylib_cs;

namespace CloneGym.Desktop.Rendering;

/// <summary>The vertical sky gradient drawn behind the world, horizon colour at the bottom.</summary>
public static class SkyBackground
{
    public static void Draw(SceneLighting lighting, int width, int height) =>
        Raylib.DrawRectangleGradientV(0, 0, width, height, lighting.SkyTop, lighting.SkyHorizon);
}
