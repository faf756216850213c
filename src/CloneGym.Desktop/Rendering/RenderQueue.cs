using System.Numerics;
using Raylib_cs;

namespace CloneGym.Desktop.Rendering;

/// <summary>The meshes of one frame. Painters add to it in any order; the world renderer draws
/// the opaque ones first, then the see-through ones from far to near without writing depth, so
/// shadows and faded objects blend over whatever is behind them.</summary>
public sealed class RenderQueue
{
    private readonly List<DrawItem> _opaque = new(512);
    private readonly List<DrawItem> _transparent = new(128);

    public int Count => _opaque.Count + _transparent.Count;

    public IReadOnlyList<DrawItem> Opaque => _opaque;

    public IReadOnlyList<DrawItem> Transparent => _transparent;

    public void Add(in DrawItem item)
    {
        if (item.Color.A == 0)
        {
            return;
        }

        (item.IsTransparent ? _transparent : _opaque).Add(item);
    }

    public void Add(MeshKind mesh, Matrix4x4 world, Color color, SurfaceKind surface = SurfaceKind.Lit) =>
        Add(new DrawItem(mesh, world, color, surface));

    public void Add(MeshKind mesh, Vector3 position, Quaternion rotation, Vector3 scale, Color color, SurfaceKind surface = SurfaceKind.Lit) =>
        Add(new DrawItem(mesh, DrawItem.Compose(position, rotation, scale), color, surface));

    public void Add(MeshKind mesh, Vector3 position, Vector3 scale, Color color, SurfaceKind surface = SurfaceKind.Lit) =>
        Add(new DrawItem(mesh, DrawItem.Compose(position, Quaternion.Identity, scale), color, surface));

    /// <summary>A soft dark disc on the ground under a character or prop.</summary>
    public void AddBlobShadow(Vector3 groundPoint, float radius, float strength = 0.35f)
    {
        var alpha = (byte)Math.Clamp(strength * 255f, 0f, 255f);
        var world = DrawItem.Compose(groundPoint + new Vector3(0f, 0.015f, 0f), Quaternion.Identity, new Vector3(radius * 2f, 1f, radius * 2f));
        Add(new DrawItem(MeshKind.Plane, world, new Color((byte)20, (byte)24, (byte)48, alpha), SurfaceKind.Blob));
    }

    /// <summary>The see-through items ordered far to near from <paramref name="eye"/>.</summary>
    public void SortTransparent(Vector3 eye) =>
        _transparent.Sort((a, b) => Vector3.DistanceSquared(b.Position, eye).CompareTo(Vector3.DistanceSquared(a.Position, eye)));

    public void Clear()
    {
        _opaque.Clear();
        _transparent.Clear();
    }
}
