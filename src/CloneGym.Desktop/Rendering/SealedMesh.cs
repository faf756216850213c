using System.Numerics;
using Raylib_cs;

namespace CloneGym.Desktop.Rendering;

/// <summary>Parts baked once into GPU buffers of exactly their size and drawn from them frame
/// after frame; nothing of them stays on the CPU side. A value, so rebaking allocates nothing;
/// dispose one copy only.</summary>
public readonly unsafe struct SealedMesh : IDisposable
{
    private readonly Mesh _mesh;
    private readonly int _vertices;
    private readonly int _indices;

    /// <summary>Uploads what <paramref name="staging"/> holds and empties it.</summary>
    public SealedMesh(VertexStaging staging)
    {
        _vertices = staging.VertexCount;
        _indices = staging.IndexCount;
        _mesh = staging.Upload(_vertices, _indices, dynamic: false);
        staging.Clear();
    }

    public int Triangles => _indices / 3;

    public void Draw(Material material) => Draw(_mesh, material, _vertices, _indices);

    public void Dispose() => Raylib.UnloadMesh(_mesh);

    internal static void Draw(Mesh mesh, Material material, int vertices, int indices)
    {
        var draw = mesh;
        draw.TriangleCount = indices / 3;
        draw.VertexCount = vertices;
        material.Maps[(int)MaterialMapIndex.Albedo].Color = Color.White;
        Raylib.DrawMesh(draw, material, Matrix4x4.Identity);
    }
}
