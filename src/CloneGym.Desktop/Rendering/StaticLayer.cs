using System.Numerics;

namespace CloneGym.Desktop.Rendering;

/// <summary>
/// The scenery, baked into GPU buffers once and drawn from them frame after frame. It is rebuilt
/// only when the scenery's signature changes (a machine grows in, a barrier goes). Parts are kept
/// in square chunks of the ground so the chunks the camera cannot see are skipped.
/// </summary>
public sealed class StaticLayer : IDisposable
{
    // A frame that follows the walk sees a small part of the plaza: with chunks twice this size,
    // and the long paths and walls in one chunk of their own that reached everywhere, seven in ten
    // of the triangles handed to the driver lay wholly outside the view, and each was still moved
    // and clipped on the drawing thread.
    private const float ChunkSize = 6f;

    // A software driver's rasteriser threads start only on what has been handed to them, and at
    // 1080x1920 they, not the drawing thread, set the pace of a frame that draws the scenery.
    // Handed over in parts, its first chunks are filled while the drawing thread still moves and
    // clips the rest: the walk's frames there came out 1-1.5 ms shorter. Much smaller parts cost
    // more in hand-overs than they win.
    private const int HandOverTriangles = 4000;

    private readonly List<Chunk> _chunks = [];
    private readonly List<Chunk> _spare = [];
    private readonly List<DrawItem> _sorted = [];
    private ulong _signature;
    private bool _built;

    /// <summary>Bakes the scenery again when it changed since the last frame, through
    /// <paramref name="staging"/>, which must be empty and is left empty: the renderer lends its
    /// own before it fills any batch, so the scenery needs no 3 MB set of arrays of its own.</summary>
    public void Update(RenderQueue queue, MeshLibrary meshes, VertexStaging staging)
    {
        if (!_built || queue.StaticSignature != _signature)
        {
            Rebuild(queue.Static, meshes, staging);
            _signature = queue.StaticSignature;
            _built = true;
        }
    }

    /// <summary>Draws the visible chunks, surface by surface in the opaque order, and hands them
    /// to the driver every few thousand triangles.</summary>
    public void Draw(LitShader shader, in Matrix4x4 viewProjection)
    {
        var pending = 0;
        foreach (var surface in OpaqueOrder.Surfaces)
        {
            foreach (var chunk in _chunks)
            {
                if (chunk.Surface != surface || !Visible(chunk.Min, chunk.Max, viewProjection))
                {
                    continue;
                }

                chunk.Mesh.Draw(shader.For(surface));
                if (HandOverDue(ref pending, chunk.Mesh.Triangles))
                {
                    DrawSubmission.Submit();
                }
            }
        }
    }

    /// <summary>Counts <paramref name="triangles"/> more into <paramref name="pending"/>; true, and
    /// the count begins again, once a part's worth is waiting.</summary>
    internal static bool HandOverDue(ref int pending, int triangles)
    {
        pending += triangles;
        if (pending < HandOverTriangles)
        {
            return false;
        }

        pending = 0;
        return true;
    }

    public void Dispose() => DropChunks();

    /// <summary>False when every corner of the box lies beyond one side of the view.</summary>
    public static bool Visible(Vector3 min, Vector3 max, in Matrix4x4 viewProjection)
    {
        Span<int> outside = stackalloc int[6];
        for (var i = 0; i < BoxCorners.Count; i++)
        {
            var c = Vector4.Transform(new Vector4(BoxCorners.Corner(min, max, i), 1f), viewProjection);
            outside[0] += c.X < -c.W ? 1 : 0;
            outside[1] += c.X > c.W ? 1 : 0;
            outside[2] += c.Y < -c.W ? 1 : 0;
            outside[3] += c.Y > c.W ? 1 : 0;
            outside[4] += c.Z < -c.W ? 1 : 0;
            outside[5] += c.Z > c.W ? 1 : 0;
        }

        foreach (var count in outside)
        {
            if (count == BoxCorners.Count)
            {
                return false;
            }
        }

        return true;
    }

    // A part joins the chunk its middle stands in, however far it reaches: the chunk's box grows to hold it.
    private static (int X, int Z) ChunkOf(in DrawItem item) =>
        ((int)MathF.Floor(item.Position.X / ChunkSize), (int)MathF.Floor(item.Position.Z / ChunkSize));

    private void Rebuild(IReadOnlyList<DrawItem> items, MeshLibrary meshes, VertexStaging staging)
    {
        DropChunks();

        // Scenery is seen from every side over many frames: nothing is culled while baking it.
        var cull = staging.CullFrom;
        staging.CullFrom = null;
        _sorted.Clear();
        _sorted.AddRange(items);
        _sorted.Sort((a, b) =>
        {
            var (ax, az) = ChunkOf(a);
            var (bx, bz) = ChunkOf(b);
            return ax != bx ? ax.CompareTo(bx) : az != bz ? az.CompareTo(bz) : ((int)a.Surface).CompareTo((int)b.Surface);
        });

        Chunk? open = null;
        foreach (var item in _sorted)
        {
            // Scenery is seen from the follow view's distance: pieces under a metre and a half across
            // show no facets with the coarse meshes, and their vertices are most of the plaza's.
            var geometry = item.Size < 1.5f ? meshes.CoarseGeometry(item.Mesh) : meshes.Geometry(item.Mesh);
            var key = ChunkOf(item);
            // Unlit parts are drawn by the blob's program, full colour at the disc's middle.
            var unlit = item.Surface == SurfaceKind.Unlit;
            if (open is null || open.Key != key || open.Surface != item.Surface || !staging.TryAppend(geometry, item.World, item.Color, unlit))
            {
                Close(open, staging);
                open = NewChunk(key, item.Surface);
                staging.TryAppend(geometry, item.World, item.Color, unlit);
            }

            var (min, max) = geometry.WorldBounds(item.World);
            open.Min = Vector3.Min(open.Min, min);
            open.Max = Vector3.Max(open.Max, max);
        }

        Close(open, staging);
        _sorted.Clear();
        staging.CullFrom = cull;
    }

    // Chunks are kept for the next rebuild: with clones training it comes every few dozen frames.
    private Chunk NewChunk((int X, int Z) key, SurfaceKind surface)
    {
        if (_spare.Count == 0)
        {
            return new Chunk(key, surface);
        }

        var chunk = _spare[^1];
        _spare.RemoveAt(_spare.Count - 1);
        chunk.Reset(key, surface);
        return chunk;
    }

    private void Close(Chunk? chunk, VertexStaging staging)
    {
        if (chunk is not null && !staging.IsEmpty)
        {
            chunk.Mesh = new SealedMesh(staging);
            _chunks.Add(chunk);
        }
    }

    private void DropChunks()
    {
        foreach (var chunk in _chunks)
        {
            chunk.Mesh.Dispose();
        }

        _spare.AddRange(_chunks);
        _chunks.Clear();
    }

    private sealed class Chunk
    {
        public Chunk((int X, int Z) key, SurfaceKind surface) => Reset(key, surface);

        public (int X, int Z) Key { get; private set; }

        public SurfaceKind Surface { get; private set; }

        public SealedMesh Mesh { get; set; }

        public Vector3 Min { get; set; }

        public Vector3 Max { get; set; }

        public void Reset((int X, int Z) key, SurfaceKind surface)
        {
            Key = key;
            Surface = surface;
            Mesh = default;
            Min = new Vector3(float.MaxValue);
            Max = new Vector3(float.MinValue);
        }
    }
}
