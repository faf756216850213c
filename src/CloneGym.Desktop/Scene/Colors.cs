namespace CloneGym.Desktop.Scene;

/// <summary>Engine colours (0 to 1 floats) to the window's 8-bit colours.</summary>
public static class Colors
{
    public static Raylib_cs.Color ToRaylib(Engine.Rendering.Color color, float alphaScale = 1f) => new(
        Byte(color.r),
        Byte(color.g),
        Byte(color.b),
        Byte(color.a * alphaScale));

    private static byte Byte(float channel) => (byte)Math.Clamp(MathF.Round(channel * 255f), 0f, 255f);
}
