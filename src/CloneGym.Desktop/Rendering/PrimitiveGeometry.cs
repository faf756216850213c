using System.Numerics;

namespace CloneGym.Desktop.Rendering;

/// <summary>The vertices and triangles of one primitive, kept on the CPU so the batcher can copy
/// them into a frame's buffer.</summary>
public sealed record PrimitiveGeometry(Vector3[] Positions, Vector3[] Normals, Vector2[] Uvs, ushort[] Indices)
{
    public int VertexCount => Positions.Length;

    public int IndexCount => Indices.Length;
}
