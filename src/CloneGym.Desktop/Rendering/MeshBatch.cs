using System.Numerics;
using Raylib_cs;

namespace CloneGym.Desktop.Rendering;

/// <summary>A GPU buffer refilled every frame: many small parts are transformed on the CPU,
/// coloured per vertex and drawn in one call. A software renderer pays far more per draw call
/// than per vertex, so this is what lets a crowd of characters hold the frame rate.</summary>
public sealed unsafe class MeshBatch : IDisposable
{
    /// <summary>16-bit indices address at most this many vertices.</summary>
    public const int VertexCapacity = 65535;

    private const int IndexCapacity = VertexCapacity * 6;
    private const int IndexBufferSlot = 6;

    private readonly Vector3[] _positions = new Vector3[VertexCapacity];
    private readonly Vector3[] _normals = new Vector3[VertexCapacity];
    private readonly Vector2[] _uvs = new Vector2[VertexCapacity];
    private readonly Color[] _colors = new Color[VertexCapacity];
    private readonly ushort[] _indices = new ushort[IndexCapacity];
    private Mesh _mesh;
    private int _vertexCount;
    private int _indexCount;
    private int _sealedVertices;
    private int _sealedIndices;

    public MeshBatch()
    {
        _mesh = new Mesh(VertexCapacity, IndexCapacity / 3);
        _mesh.AllocVertices();
        _mesh.AllocNormals();
        _mesh.AllocTexCoords();
        _mesh.AllocColors();
        _mesh.AllocIndices();
        Raylib.UploadMesh(ref _mesh, true);
    }

    public bool IsEmpty => _indexCount == 0;

    /// <summary>Draw calls issued since the last <see cref="ResetCounters"/>.</summary>
    public int DrawCalls { get; private set; }

    public void ResetCounters() => DrawCalls = 0;

    /// <summary>Copies one transformed part in; false when it does not fit until the next flush.</summary>
    public bool TryAppend(PrimitiveGeometry geometry, in Matrix4x4 world, Color color)
    {
        if (_vertexCount + geometry.VertexCount > VertexCapacity || _indexCount + geometry.IndexCount > IndexCapacity)
        {
            return false;
        }

        Matrix4x4.Invert(world, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var baseVertex = _vertexCount;
        var positions = geometry.Positions;
        var normals = geometry.Normals;
        for (var i = 0; i < positions.Length; i++)
        {
            var v = baseVertex + i;
            _positions[v] = Vector3.Transform(positions[i], world);
            _normals[v] = Vector3.Normalize(Vector3.TransformNormal(normals[i], normalMatrix));
            _colors[v] = color;
        }

        Array.Copy(geometry.Uvs, 0, _uvs, baseVertex, geometry.VertexCount);
        var indices = geometry.Indices;
        for (var i = 0; i < indices.Length; i++)
        {
            _indices[_indexCount + i] = (ushort)(indices[i] + baseVertex);
        }

        _vertexCount += geometry.VertexCount;
        _indexCount += indices.Length;
        return true;
    }

    /// <summary>Uploads what was appended and draws it with <paramref name="material"/>.</summary>
    public void Flush(Material material)
    {
        if (_indexCount == 0)
        {
            return;
        }

        Upload();
        DrawRange(material, _vertexCount, _indexCount);
        _vertexCount = 0;
        _indexCount = 0;
    }

    /// <summary>Uploads what was appended and keeps it, to be drawn frame after frame by <see cref="DrawSealed"/>.</summary>
    public void Seal()
    {
        Upload();
        _sealedVertices = _vertexCount;
        _sealedIndices = _indexCount;
        _vertexCount = 0;
        _indexCount = 0;
    }

    /// <summary>Draws what the last <see cref="Seal"/> kept, without sending anything again.</summary>
    public void DrawSealed(Material material)
    {
        if (_sealedIndices > 0)
        {
            DrawRange(material, _sealedVertices, _sealedIndices);
        }
    }

    private void Upload()
    {
        fixed (Vector3* p = _positions)
        fixed (Vector3* n = _normals)
        fixed (Vector2* t = _uvs)
        fixed (Color* c = _colors)
        fixed (ushort* ix = _indices)
        {
            Raylib.UpdateMeshBuffer(_mesh, 0, p, _vertexCount * sizeof(Vector3), 0);
            Raylib.UpdateMeshBuffer(_mesh, 1, t, _vertexCount * sizeof(Vector2), 0);
            Raylib.UpdateMeshBuffer(_mesh, 2, n, _vertexCount * sizeof(Vector3), 0);
            Raylib.UpdateMeshBuffer(_mesh, 3, c, _vertexCount * sizeof(Color), 0);
            Raylib.UpdateMeshBuffer(_mesh, IndexBufferSlot, ix, _indexCount * sizeof(ushort), 0);
        }
    }

    private void DrawRange(Material material, int vertices, int indices)
    {
        var draw = _mesh;
        draw.TriangleCount = indices / 3;
        draw.VertexCount = vertices;
        material.Maps[(int)MaterialMapIndex.Albedo].Color = Color.White;
        Raylib.DrawMesh(draw, material, Matrix4x4.Identity);
        DrawCalls++;
    }

    public void Dispose() => Raylib.UnloadMesh(_mesh);
}
