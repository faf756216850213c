using System.Numerics;
using Raylib_cs;

namespace CloneGym.Desktop.Rendering;

/// <summary>
/// The CPU side of the batches: parts are transformed and coloured into these arrays, then
/// copied to a GPU buffer and the arrays reused. One set serves every buffer a renderer owns, as
/// only one is ever being filled, so memory does not grow with the number of draws.
/// </summary>
public sealed class VertexStaging
{
    /// <summary>16-bit indices address at most this many vertices.</summary>
    public const int VertexCapacity = 65535;

    public const int IndexCapacity = VertexCapacity * 6;

    internal readonly Vector3[] Positions = new Vector3[VertexCapacity];
    internal readonly Vector3[] Normals = new Vector3[VertexCapacity];
    internal readonly Vector2[] Uvs = new Vector2[VertexCapacity];
    internal readonly Color[] Colors = new Color[VertexCapacity];
    internal readonly ushort[] Indices = new ushort[IndexCapacity];

    public int VertexCount { get; private set; }

    public int IndexCount { get; private set; }

    public bool IsEmpty => IndexCount == 0;

    /// <summary>Copies one transformed part in; false when it does not fit until the next flush.</summary>
    public bool TryAppend(PrimitiveGeometry geometry, in Matrix4x4 world, Color color)
    {
        if (VertexCount + geometry.VertexCount > VertexCapacity || IndexCount + geometry.IndexCount > IndexCapacity)
        {
            return false;
        }

        Matrix4x4.Invert(world, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var baseVertex = VertexCount;
        var positions = geometry.Positions;
        var normals = geometry.Normals;
        for (var i = 0; i < positions.Length; i++)
        {
            var v = baseVertex + i;
            Positions[v] = Vector3.Transform(positions[i], world);
            Normals[v] = Vector3.Normalize(Vector3.TransformNormal(normals[i], normalMatrix));
            Colors[v] = color;
        }

        Array.Copy(geometry.Uvs, 0, Uvs, baseVertex, geometry.VertexCount);
        var indices = geometry.Indices;
        for (var i = 0; i < indices.Length; i++)
        {
            Indices[IndexCount + i] = (ushort)(indices[i] + baseVertex);
        }

        VertexCount += geometry.VertexCount;
        IndexCount += indices.Length;
        return true;
    }

    public void Clear()
    {
        VertexCount = 0;
        IndexCount = 0;
    }

    /// <summary>Makes GPU buffers for <paramref name="vertices"/> vertices and
    /// <paramref name="indices"/> indices, filled from the start of these arrays. Raylib reads
    /// the arrays in place while it uploads; the mesh keeps no CPU copy of its own.</summary>
    internal unsafe Mesh Upload(int vertices, int indices, bool dynamic)
    {
        var mesh = new Mesh(vertices, indices / 3);
        fixed (Vector3* p = Positions)
        fixed (Vector3* n = Normals)
        fixed (Vector2* t = Uvs)
        fixed (Color* c = Colors)
        fixed (ushort* ix = Indices)
        {
            mesh.Vertices = (float*)p;
            mesh.Normals = (float*)n;
            mesh.TexCoords = (float*)t;
            mesh.Colors = (byte*)c;
            mesh.Indices = ix;
            Raylib.UploadMesh(ref mesh, dynamic);
            mesh.Vertices = null;
            mesh.Normals = null;
            mesh.TexCoords = null;
            mesh.Colors = null;
        }

        // Raylib draws indexed only while the mesh holds an index pointer, and frees it when the
        // mesh is unloaded: a two-byte block of its own stands in for the indices it no longer keeps.
        mesh.Indices = (ushort*)Raylib.MemAlloc(sizeof(ushort));

        return mesh;
    }
}
