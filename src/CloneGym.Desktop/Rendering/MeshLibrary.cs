using System.Numerics;
using Raylib_cs;

namespace CloneGym.Desktop.Rendering;

/// <summary>Every primitive mesh, generated and uploaded once when the window is up, and the one
/// material they are all drawn with. A draw only sets the colour and the transform, so hundreds
/// of parts a frame stay cheap even on a software renderer.</summary>
public sealed unsafe class MeshLibrary : IDisposable
{
    private readonly Model[] _models;
    private readonly Matrix4x4[] _pivots;
    private Material _material;

    public MeshLibrary(LitShader shader)
    {
        var kinds = Enum.GetValues<MeshKind>();
        _models = new Model[kinds.Length];
        _pivots = new Matrix4x4[kinds.Length];
        foreach (var kind in kinds)
        {
            var (mesh, pivot) = Generate(kind);
            _models[(int)kind] = Raylib.LoadModelFromMesh(mesh);
            _pivots[(int)kind] = pivot;
        }

        _material = Raylib.LoadMaterialDefault();
        _material.Shader = shader.Shader;
    }

    public int Count => _models.Length;

    /// <summary>Draws one mesh now; the caller has begun 3D mode and set up the shader.</summary>
    public void Draw(in DrawItem item)
    {
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = item.Color;
        var world = _pivots[(int)item.Mesh] * item.World;
        Raylib.DrawMesh(_models[(int)item.Mesh].Meshes[0], _material, Matrix4x4.Transpose(world));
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

    // raylib's cylinder and cone stand on y = 0; the pivot moves them to the centre like the others.
    private static (Mesh Mesh, Matrix4x4 Pivot) Generate(MeshKind kind) => kind switch
    {
        MeshKind.Cube => (Raylib.GenMeshCube(1f, 1f, 1f), Matrix4x4.Identity),
        MeshKind.Sphere => (Raylib.GenMeshSphere(0.5f, 14, 22), Matrix4x4.Identity),
        MeshKind.Cylinder => (Raylib.GenMeshCylinder(0.5f, 1f, 22), Matrix4x4.CreateTranslation(0f, -0.5f, 0f)),
        MeshKind.Capsule => (RoundedShapes.Capsule(), Matrix4x4.Identity),
        MeshKind.Plane => (Raylib.GenMeshPlane(1f, 1f, 1, 1), Matrix4x4.Identity),
        MeshKind.RoundedBox => (RoundedShapes.Box(0.2f), Matrix4x4.Identity),
        MeshKind.TaperedBox => (RoundedShapes.Box(0.22f, 0.72f), Matrix4x4.Identity),
        MeshKind.Cone => (Raylib.GenMeshCone(0.5f, 1f, 18), Matrix4x4.CreateTranslation(0f, -0.5f, 0f)),
        MeshKind.Torus => (TorusShape.Build(), Matrix4x4.Identity),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
    };
}
