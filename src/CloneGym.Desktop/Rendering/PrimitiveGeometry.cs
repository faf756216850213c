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

    /// <summary>The texture coordinates as the world's buffers hold them, packed once here
    /// rather than for every corner copied.</summary>
    public uint[] PackedUvs { get; } = Array.ConvertAll(Uvs, PackedVertex.PackUv);

    /// <summary>How far the farthest corner lies from the primitive's origin.</summary>
    public float Reach { get; } = Positions.Length == 0 ? 0f : MathF.Sqrt(Positions.Max(p => p.LengthSquared()));

    /// <summary>The corner of the primitive's own box with the smallest coordinates.</summary>
    public Vector3 Min { get; } = Positions.Aggregate(new Vector3(float.MaxValue), Vector3.Min);

    /// <summary>The corner of the primitive's own box with the largest coordinates.</summary>
    public Vector3 Max { get; } = Positions.Aggregate(new Vector3(float.MinValue), Vector3.Max);

    /// <summary>The box, along the world's axes, that holds the primitive placed by
    /// <paramref name="world"/>: the eight corners of its own box moved there hold every vertex,
    /// whatever the turn, stretch or mirroring.</summary>
    public (Vector3 Min, Vector3 Max) WorldBounds(in Matrix4x4 world)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var i = 0; i < BoxCorners.Count; i++)
        {
            var corner = Vector3.Transform(BoxCorners.Corner(Min, Max, i), world);
            min = Vector3.Min(min, corner);
            max = Vector3.Max(max, corner);
        }

        return (min, max);
    }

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
