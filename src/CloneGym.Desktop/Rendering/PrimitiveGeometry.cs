using System.Numerics;

namespace CloneGym.Desktop.Rendering;

/// <summary>The vertices and triangles of one primitive, kept on the CPU so the batcher can copy
/// them into a frame's buffer.</summary>
public sealed record PrimitiveGeometry(Vector3[] Positions, Vector3[] Normals, Vector2[] Uvs, ushort[] Indices)
{
    public int VertexCount => Positions.Length;

    public int IndexCount => Indices.Length;

    /// <summary>Each triangle's unnormalised face normal in the primitive's own space, so the
    /// batcher can tell which way a triangle faces without moving its corners first.</summary>
    public Vector3[] FaceNormals { get; } = Faces(Positions, Indices);

    /// <summary>How far the farthest corner lies from the primitive's origin.</summary>
    public float Reach { get; } = Positions.Length == 0 ? 0f : MathF.Sqrt(Positions.Max(p => p.LengthSquared()));

    private static Vector3[] Faces(Vector3[] positions, ushort[] indices)
    {
        var faces = new Vector3[indices.Length / 3];
        for (var t = 0; t < faces.Length; t++)
        {
            var a = positions[indices[t * 3]];
            faces[t] = Vector3.Cross(positions[indices[t * 3 + 1]] - a, positions[indices[t * 3 + 2]] - a);
        }

        return faces;
    }
}
