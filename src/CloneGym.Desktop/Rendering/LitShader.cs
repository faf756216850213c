using System.Numerics;
using Raylib_cs;

namespace CloneGym.Desktop.Rendering;

/// <summary>The world shader compiled once for each <see cref="SurfaceKind"/>, their uniform
/// slots, and the material the world is drawn with. Frame-wide values go into every program once
/// per frame; a draw takes the material of its surface. Unlit parts share the blob's program,
/// with their texture coordinates at the disc's middle, where a blob is full colour: each program
/// costs the software driver about a megabyte for the whole run, in copies of its fragment stage.</summary>
public sealed class LitShader : IDisposable
{
    private static readonly string[] UniformNames =
        ["sunDir", "sunColor", "ambientSky", "ambientGround", "viewPos", "fogColor", "fogRange", "tileColor", "tileSize"];

    private readonly Shader[] _programs;
    private readonly int[][] _slots;
    private Material _material;

    public LitShader()
    {
        var surfaces = Enum.GetValues<SurfaceKind>();
        _programs = new Shader[surfaces.Length];
        _slots = new int[surfaces.Length][];
        foreach (var surface in surfaces)
        {
            if (!HasOwnProgram((int)surface))
            {
                continue;
            }

            var program = ShaderCompiler.Load(
                LitShaderSource.For(LitShaderSource.Vertex, surface), LitShaderSource.For(LitShaderSource.Fragment, surface));
            if (!Raylib.IsShaderValid(program))
            {
                Dispose();
                throw new InvalidOperationException($"The world shader for {surface} did not compile; see the raylib log above.");
            }

            _programs[(int)surface] = program;
            _slots[(int)surface] = Array.ConvertAll(UniformNames, name => Raylib.GetShaderLocation(program, name));
        }

        _programs[(int)SurfaceKind.Unlit] = _programs[(int)SurfaceKind.Blob];
        _material = Raylib.LoadMaterialDefault();
    }

    public void ApplyFrame(SceneLighting lighting, Vector3 viewPosition, FloorTiles tiles)
    {
        var sunDir = Vector3.Normalize(lighting.SunDirection);
        var sunColor = ToVector(lighting.SunColor);
        var ambientSky = ToVector(lighting.AmbientSky);
        var ambientGround = ToVector(lighting.AmbientGround);
        var fogColor = ToVector(lighting.SkyHorizon);
        var fogRange = new Vector2(lighting.FogStart, lighting.FogEnd);
        var tileColor = new Vector4(ToVector(tiles.SecondColor), 1f);
        for (var i = 0; i < _programs.Length; i++)
        {
            if (!HasOwnProgram(i))
            {
                continue;
            }

            var program = _programs[i];
            var slots = _slots[i];
            Set(program, slots[0], sunDir, ShaderUniformDataType.Vec3);
            Set(program, slots[1], sunColor, ShaderUniformDataType.Vec3);
            Set(program, slots[2], ambientSky, ShaderUniformDataType.Vec3);
            Set(program, slots[3], ambientGround, ShaderUniformDataType.Vec3);
            Set(program, slots[4], viewPosition, ShaderUniformDataType.Vec3);
            Set(program, slots[5], fogColor, ShaderUniformDataType.Vec3);
            Set(program, slots[6], fogRange, ShaderUniformDataType.Vec2);
            Set(program, slots[7], tileColor, ShaderUniformDataType.Vec4);
            Set(program, slots[8], tiles.Size, ShaderUniformDataType.Float);
        }
    }

    /// <summary>The material that draws <paramref name="surface"/>: the shared maps with that surface's program.</summary>
    public Material For(SurfaceKind surface)
    {
        var material = _material;
        material.Shader = _programs[(int)surface];
        return material;
    }

    public unsafe void Dispose()
    {
        for (var i = 0; i < _programs.Length; i++)
        {
            if (HasOwnProgram(i) && _programs[i].Id != 0)
            {
                Raylib.UnloadShader(_programs[i]);
            }
        }

        Array.Clear(_programs);
        if (_material.Maps != null)
        {
            // The material's shader is one of the programs above; only the maps are its own.
            Raylib.MemFree(_material.Maps);
            _material.Maps = null;
        }
    }

    private static bool HasOwnProgram(int surface) => surface != (int)SurfaceKind.Unlit;

    private static void Set<T>(Shader program, int slot, T value, ShaderUniformDataType type)
        where T : unmanaged
    {
        // A program whose pixels never read a value has no slot for it.
        if (slot >= 0)
        {
            Raylib.SetShaderValue(program, slot, value, type);
        }
    }

    private static Vector3 ToVector(Color c) => new(c.R / 255f, c.G / 255f, c.B / 255f);
}
