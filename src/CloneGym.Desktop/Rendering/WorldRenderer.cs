using System.Numerics;
using Raylib_cs;

namespace CloneGym.Desktop.Rendering;

/// <summary>Draws a frame's <see cref="RenderQueue"/> through one camera: opaque parts grouped
/// by surface, then transparent ones far to near with depth writes off. Parts are baked into a
/// batch and drawn a buffer at a time. Owns the shader and the meshes; create it after the window.
/// Opaque parts go in <see cref="OpaqueOrder"/>.</summary>
public sealed class WorldRenderer : IDisposable
{
    // A crowd is handed to the driver in parts of this many triangles. The driver keeps each
    // triangle it has not filled yet, about 210 bytes of it, and the arena's forty bots come to
    // 70k front-facing triangles in one draw: one 15 MB frame. Handed over in parts, the first are
    // filled while the rest are laid out, and their memory serves the parts after them. The hub's moving parts
    // stay well under a part, so their frames are drawn as before.
    private const int CrowdHandOverTriangles = 16000;

    private readonly LitShader _shader;
    private readonly VertexStaging _staging = new();
    private readonly List<MeshBatch> _batches = [];
    private readonly StaticLayer _static = new();
    private readonly SceneryCache _cache = new();
    private readonly SceneryReuse _reuse = new();
    private int _batchIndex;
    private readonly List<DrawItem> _sorted = new(1024);
    private readonly OpaqueOrder _order = new();
    private SurfaceKind _batchSurface;
    private Vector3 _eye;
    private ViewFrustum _frustum;

    /// <summary>Parts smaller than this fraction of their distance to the camera use the coarse
    /// mesh; at that size the facets are a pixel or two.</summary>
    public float CoarseBelow { get; set; } = 0.03f;

    public WorldRenderer()
    {
        _shader = new LitShader();
        Meshes = new MeshLibrary();
    }

    public MeshLibrary Meshes { get; }

    /// <summary>How the last frame's sky and scenery were drawn.</summary>
    public SceneryPlan LastPlan { get; private set; }

    public SceneLighting Lighting { get; set; } = SceneLighting.Default;

    public FloorTiles Tiles { get; set; } = FloorTiles.Default;

    /// <summary>Draws the sky and the queue's parts; call first in the frame, inside BeginDrawing,
    /// as it covers the whole screen. While the view stands still the sky and the scenery come
    /// from a kept copy and only the moving parts are drawn.</summary>
    public void Draw(RenderQueue queue, WorldCamera camera)
    {
        _batchIndex = 0;
        _eye = camera.Position;
        queue.SortTransparent(camera.Position);
        _static.Update(queue, Meshes, _staging);
        _staging.CullFrom = camera.Position;
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        var viewProjection = camera.ViewProjection(width, height);
        _frustum = ViewFrustum.From(viewProjection);
        var plan = width > 0 && height > 0 && _cache.Available
            ? _reuse.Next(new SceneryKey(camera, width, height, queue.StaticSignature, Lighting, Tiles))
            : SceneryPlan.Direct;
        if (plan == SceneryPlan.Build && !_cache.TryBegin(width, height))
        {
            // Drawn straight to the screen, this frame and from now on.
            plan = SceneryPlan.Direct;
        }

        LastPlan = plan;

        // Opaque parts hide whatever lies behind them, so they are drawn unblended: blending
        // would have the rasteriser read every pixel back only to keep none of it.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        if (plan == SceneryPlan.Reuse)
        {
            _cache.CopyToScreen();
        }
        else
        {
            // The whole scenery goes first and is handed over apart from the moving parts, in
            // parts while it is drawn and once more at its end: its pixels, most of the screen,
            // are filled while the moving parts are still being laid out.
            DrawSky(camera, width, height);
            Begin3D(camera);
            _static.Draw(_shader, viewProjection);

            Raylib.EndMode3D();
            if (plan == SceneryPlan.Build)
            {
                _cache.End();
                _cache.CopyToScreen();
            }
        }

        DrawSubmission.Submit();
        Begin3D(camera);
        foreach (var surface in OpaqueOrder.Surfaces)
        {
            _order.Gather(queue.Opaque, surface, _eye, _sorted);
            DrawAll(_sorted);
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        Rlgl.DisableDepthMask();
        DrawAll(queue.Transparent);
        Rlgl.EnableDepthMask();
        Raylib.EndMode3D();
        DrawSubmission.Submit();
    }

    public void Dispose()
    {
        foreach (var batch in _batches)
        {
            batch.Dispose();
        }

        _static.Dispose();
        _cache.Dispose();
        _shader.Dispose();
    }

    /// <summary>Clears colour and depth and paints the sky seen by <paramref name="camera"/>.</summary>
    private void DrawSky(WorldCamera camera, int width, int height)
    {
        Raylib.ClearBackground(Lighting.SkyHorizon);
        SkyBackground.Draw(Lighting, camera, width, height);
    }

    private void Begin3D(WorldCamera camera)
    {
        Raylib.BeginMode3D(camera.ToRaylib());
        _shader.ApplyFrame(Lighting, camera.Position, Tiles);
    }

    private void DrawAll(IReadOnlyList<DrawItem> items)
    {
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var geometry = IsSmall(item) ? Meshes.CoarseGeometry(item.Mesh) : Meshes.Geometry(item.Mesh);
            if (!_frustum.Touches(item.Position, ViewFrustum.Reach(item.World, geometry.Reach)))
            {
                continue;
            }

            // Unlit parts go through the blob's shading with their texture coordinates at the
            // disc's middle, where a blob is full colour: they look the same, and the effects and
            // shadows that take turns far to near share a draw instead of one per switch.
            var unlit = item.Surface == SurfaceKind.Unlit;
            var surface = unlit ? SurfaceKind.Blob : item.Surface;
            if (surface != _batchSurface)
            {
                Flush();
                _batchSurface = surface;
            }

            if (!Batch.TryAppend(geometry, item.World, item.Color, unlit))
            {
                Flush();
                Batch.TryAppend(geometry, item.World, item.Color, unlit);
            }

            if (_staging.IndexCount >= CrowdHandOverTriangles * 3)
            {
                Flush();
                DrawSubmission.Submit();
            }
        }

        Flush();
    }

    private MeshBatch Batch
    {
        get
        {
            if (_batchIndex == _batches.Count)
            {
                _batches.Add(new MeshBatch(_staging));
            }

            return _batches[_batchIndex];
        }
    }

    private bool IsSmall(in DrawItem item) => item.Size < CoarseBelow * Vector3.Distance(item.Position, _eye);

    private void Flush()
    {
        if (Batch.IsEmpty)
        {
            return;
        }

        Batch.Flush(_shader.For(_batchSurface));

        // Each draw of a frame gets its own buffer: refilling one the GPU is still reading from
        // makes the driver wait for it or copy it.
        _batchIndex++;
    }
}
