using System.Numerics;
using Raylib_cs;

namespace CloneGym.Desktop.Rendering;

/// <summary>The compiled world shader and its uniform slots. Frame-wide values go in once per
/// frame; the surface kind only when it changes between draws.</summary>
public sealed class LitShader : IDisposable
{
    private readonly int _sunDir;
    private readonly int _sunColor;
    private readonly int _ambientSky;
    private readonly int _ambientGround;
    private readonly int _viewPos;
    private readonly int _fogColor;
    private readonly int _fogRange;
    private readonly int _surface;
    private readonly int _tileColor;
    private readonly int _tileSize;
    private int _currentSurface = -1;

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(LitShaderSource.Vertex, LitShaderSource.Fragment);
        if (!Raylib.IsShaderValid(Shader))
        {
            throw new InvalidOperationException("The world shader did not compile; see the raylib log above.");
        }

        _sunDir = Raylib.GetShaderLocation(Shader, "sunDir");
        _sunColor = Raylib.GetShaderLocation(Shader, "sunColor");
        _ambientSky = Raylib.GetShaderLocation(Shader, "ambientSky");
        _ambientGround = Raylib.GetShaderLocation(Shader, "ambientGround");
        _viewPos = Raylib.GetShaderLocation(Shader, "viewPos");
        _fogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        _fogRange = Raylib.GetShaderLocation(Shader, "fogRange");
        _surface = Raylib.GetShaderLocation(Shader, "surface");
        _tileColor = Raylib.GetShaderLocation(Shader, "tileColor");
        _tileSize = Raylib.GetShaderLocation(Shader, "tileSize");
    }

    public Shader Shader { get; }

    public void ApplyFrame(SceneLighting lighting, Vector3 viewPosition, FloorTiles tiles)
    {
        SetVec3(_sunDir, Vector3.Normalize(lighting.SunDirection));
        SetVec3(_sunColor, ToVector(lighting.SunColor));
        SetVec3(_ambientSky, ToVector(lighting.AmbientSky));
        SetVec3(_ambientGround, ToVector(lighting.AmbientGround));
        SetVec3(_viewPos, viewPosition);
        SetVec3(_fogColor, ToVector(lighting.SkyHorizon));
        Raylib.SetShaderValue(Shader, _fogRange, new Vector2(lighting.FogStart, lighting.FogEnd), ShaderUniformDataType.Vec2);
        var tile = ToVector(tiles.SecondColor);
        Raylib.SetShaderValue(Shader, _tileColor, new Vector4(tile, 1f), ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(Shader, _tileSize, tiles.Size, ShaderUniformDataType.Float);
        _currentSurface = -1;
    }

    public void UseSurface(SurfaceKind surface)
    {
        if ((int)surface == _currentSurface)
        {
            return;
        }

        _currentSurface = (int)surface;
        Raylib.SetShaderValue(Shader, _surface, _currentSurface, ShaderUniformDataType.Int);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);

    private void SetVec3(int location, Vector3 value) =>
        Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);

    private static Vector3 ToVector(Color c) => new(c.R / 255f, c.G / 255f, c.B / 255f);
}
