using System.Numerics;
using Raylib_cs;

namespace CloneGym.Desktop.Rendering;

/// <summary>The vertices and triangles of one primitive, kept on the CPU so the batcher can copy
/// them into a frame's buffer.</summary>
public sealed record PrimitiveGeometry(Vector3[] Positions, Vector3[] Normals, Vector2[] Uvs, ushort[] Indices)
{
    public int VertexCount => Positions.Length;

    public int IndexCount => Indices.Length;

    /// <summary>Uploads a copy to the GPU as a static mesh.</summary>
    public Mesh Upload()
    {
        var mesh = new Mesh(Positions.Length, Indices.Length / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        Positions.CopyTo(mesh.VerticesAs<Vector3>());
        Normals.CopyTo(mesh.NormalsAs<Vector3>());
        Uvs.CopyTo(mesh.TexCoordsAs<Vector2>());
        Indices.CopyTo(mesh.IndicesAs<ushort>());
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
