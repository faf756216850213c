using Raylib_cs;

namespace CloneGym.Desktop.Rendering;

/// <summary>Draws a frame's <see cref="RenderQueue"/> through one camera: sky, opaque meshes,
/// then transparent ones. Owns the shader and the mesh library; create it after the window.</summary>
public sealed class WorldRenderer : IDisposable
{
    private readonly LitShader _shader;

    public WorldRenderer()
    {
        _shader = new LitShader();
        Meshes = new MeshLibrary(_shader);
    }

    public MeshLibrary Meshes { get; }

    public SceneLighting Lighting { get; set; } = SceneLighting.Default;

    public FloorTiles Tiles { get; set; } = FloorTiles.Default;

    /// <summary>Draws the sky over the whole screen; call first, inside BeginDrawing.</summary>
    public void DrawSky() => SkyBackground.Draw(Lighting, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    public void Draw(RenderQueue queue, WorldCamera camera)
    {
        queue.SortTransparent(camera.Position);
        Raylib.BeginMode3D(camera.ToRaylib());
        _shader.ApplyFrame(Lighting, camera.Position, Tiles);
        foreach (var item in queue.Opaque)
        {
            _shader.UseSurface(item.Surface);
            Meshes.Draw(item);
        }

        Rlgl.DisableDepthMask();
        foreach (var item in queue.Transparent)
        {
            _shader.UseSurface(item.Surface);
            Meshes.Draw(item);
        }

        Rlgl.EnableDepthMask();
        Raylib.EndMode3D();
    }

    public void Dispose()
    {
        Meshes.Dispose();
        _shader.Dispose();
    }
}
