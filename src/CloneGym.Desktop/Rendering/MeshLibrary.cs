using System.Numerics;
using Raylib_cs;

namespace CloneGym.Desktop.Rendering;

/// <summary>Every primitive, generated once when the window is up: its geometry kept for the
/// batcher, and uploaded once as a model for single draws with a transform.</summary>
public sealed unsafe class MeshLibrary : IDisposable
{
    private readonly PrimitiveGeometry[] _geometry;
    private readonly PrimitiveGeometry[] _coarse;
    private readonly Model[] _models;
    private Material _material;

    public MeshLibrary(LitShader shader)
    {
        var kinds = Enum.GetValues<MeshKind>();
        _geometry = new PrimitiveGeometry[kinds.Length];
        _coarse = new PrimitiveGeometry[kinds.Length];
        _models = new Model[kinds.Length];
        foreach (var kind in kinds)
        {
            _geometry[(int)kind] = Generate(kind);
            _coarse[(int)kind] = GenerateCoarse(kind) ?? _geometry[(int)kind];
            _models[(int)kind] = Raylib.LoadModelFromMesh(_geometry[(int)kind].Upload());
        }

        _material = Raylib.LoadMaterialDefault();
        _material.Shader = shader.Shader;
    }

    public Material Material => _material;

    public PrimitiveGeometry Geometry(MeshKind kind) => _geometry[(int)kind];

    /// <summary>A lighter version for parts that cover only a few pixels (eyes, buttons, bolts).</summary>
    public PrimitiveGeometry CoarseGeometry(MeshKind kind) => _coarse[(int)kind];

    /// <summary>Draws one mesh on its own; the caller has begun 3D mode and set the surface.</summary>
    public void Draw(in DrawItem item)
    {
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = item.Color;
        Raylib.DrawMesh(_models[(int)item.Mesh].Meshes[0], _material, Matrix4x4.Transpose(item.World));
    }

    public void Dispose()
    {
        foreach (var model in _models)
        {
            Raylib.UnloadModel(model);
        }

        // The material's shader belongs to LitShader; only the maps are ours.
        Raylib.MemFree(_material.Maps);
    }

    private static PrimitiveGeometry? GenerateCoarse(MeshKind kind) => kind switch
    {
        MeshKind.Sphere => RoundedShapes.Sphere(6, 10),
        MeshKind.Capsule => RoundedShapes.Capsule(6, 10),
        MeshKind.RoundedBox => RoundedShapes.Box(0.2f, 1f, 4, 8),
        MeshKind.Cylinder => PrismShapes.Tube(0.5f, 10),
        MeshKind.Cone => PrismShapes.Tube(0f, 10),
        MeshKind.Torus => TorusShape.Build(0.1f, 16, 6),
        _ => null,
    };

    public static PrimitiveGeometry Generate(MeshKind kind) => kind switch
    {
        MeshKind.Cube => PrismShapes.Cube(),
        MeshKind.Sphere => RoundedShapes.Sphere(),
        MeshKind.Cylinder => PrismShapes.Tube(0.5f),
        MeshKind.Capsule => RoundedShapes.Capsule(),
        MeshKind.Plane => PrismShapes.Plane(),
        MeshKind.RoundedBox => RoundedShapes.Box(0.2f),
        MeshKind.TaperedBox => RoundedShapes.Box(0.22f, 0.72f),
        MeshKind.Cone => PrismShapes.Tube(0f),
        MeshKind.Torus => TorusShape.Build(),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
    };
}
