using System.Numerics;
using Raylib_cs;

namespace CloneGym.Desktop.Rendering;

/// <summary>A GPU buffer refilled every frame: many small parts are transformed on the CPU,
/// coloured per vertex and drawn in one call. A software renderer pays far more per draw call
/// than per vertex, so this is what lets a crowd of characters hold the frame rate. The parts are
/// gathered in a <see cref="VertexStaging"/> shared with the renderer's other batches.</summary>
public sealed class MeshBatch(VertexStaging staging) : IDisposable
{
    private const int SmallestCapacity = 16384;

    // The buffer is made at the first draw and grown when a draw needs more: the same draw of
    // each frame carries about the same parts, so most buffers stay far below the staging's size.
    // Below about 16k vertices the software driver was seen to hold on to copies of refilled
    // buffers by the hundreds of megabytes, so none starts smaller.
    private Mesh _mesh;
    private int _vertexCapacity;

    public bool IsEmpty => staging.IsEmpty;

    /// <summary>Copies one transformed part in; false when it does not fit until the next flush.</summary>
    public bool TryAppend(PrimitiveGeometry geometry, in Matrix4x4 world, Color color, bool centredUv = false) =>
        staging.TryAppend(geometry, world, color, centredUv);

    /// <summary>Uploads what was appended, draws it with <paramref name="material"/> and empties the staging.</summary>
    public void Flush(Material material)
    {
        if (staging.IsEmpty)
        {
            return;
        }

        var vertices = staging.VertexCount;
        var indices = staging.IndexCount;
        if (vertices > _vertexCapacity || indices > _vertexCapacity * 6)
        {
            Grow(Math.Max(vertices, (indices + 5) / 6));
        }
        else
        {
            staging.Refill(_mesh);
        }

        SealedMesh.Draw(_mesh, material, vertices, indices);
        staging.Clear();
    }

    public void Dispose()
    {
        if (_vertexCapacity > 0)
        {
            Raylib.UnloadMesh(_mesh);
        }
    }

    /// <summary>Replaces the buffer by one of the next power of two that holds the need, uploaded
    /// with what the staging holds now.</summary>
    private void Grow(int need)
    {
        Dispose();
        _vertexCapacity = Math.Min(VertexStaging.VertexCapacity, Math.Max(SmallestCapacity, (int)BitOperations.RoundUpToPowerOf2((uint)need)));
        _mesh = staging.Upload(_vertexCapacity, _vertexCapacity * 6, dynamic: true);
    }
}
