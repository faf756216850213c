using System.Numerics;
using Raylib_cs;

namespace CloneGym.Desktop.Rendering;

/// <summary>The light of a scene: one sun, a sky/ground ambient pair, the sky gradient behind
/// everything and an optional fog that fades distant objects into the horizon colour.
/// Fog is off when <see cref="FogEnd"/> is not beyond <see cref="FogStart"/>.</summary>
public sealed record SceneLighting
{
    /// <summary>Direction the sunlight travels (from the sun toward the ground).</summary>
    public Vector3 SunDirection { get; init; } = Vector3.Normalize(new Vector3(-0.4f, -1f, 0.55f));
    public Color SunColor { get; init; } = new(255, 246, 228, 255);
    public Color AmbientSky { get; init; } = new(150, 170, 205, 255);
    public Color AmbientGround { get; init; } = new(120, 100, 95, 255);
    public Color SkyTop { get; init; } = new(72, 160, 238, 255);
    public Color SkyHorizon { get; init; } = new(196, 232, 255, 255);
    public float FogStart { get; init; } = 25f;
    public float FogEnd { get; init; } = 70f;

    public static SceneLighting Default { get; } = new();
}
