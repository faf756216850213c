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
    private readonly List<DrawItem> _static = new(512);
    private ulong _staticSignature;
    private Vector3 _sortEye;
    private Comparison<DrawItem>? _farToNear;

    public int Count => _opaque.Count + _transparent.Count + _static.Count;

    public IReadOnlyList<DrawItem> Opaque => _opaque;

    public IReadOnlyList<DrawItem> Transparent => _transparent;

    /// <summary>Opaque scenery that usually looks the same as last frame.</summary>
    public IReadOnlyList<DrawItem> Static => _static;

    /// <summary>Changes whenever anything in <see cref="Static"/> moved, changed colour, came or went.</summary>
    public ulong StaticSignature => _staticSignature;

    /// <summary>Adds scenery: opaque parts go to the kept layer, see-through ones are drawn as usual.</summary>
    public void AddStatic(in DrawItem part)
    {
        if (part.Color.A == 0)
        {
            return;
        }

        var item = Widened(part);

        if (item.IsTransparent)
        {
            _transparent.Add(item);
            return;
        }

        _static.Add(item);
        var w = item.World;
        var h = _staticSignature * 0x100000001B3UL ^ (ulong)item.Mesh ^ ((ulong)item.Surface << 8) ^ ((ulong)item.Color.R << 16) ^ ((ulong)item.Color.G << 24) ^ ((ulong)item.Color.B << 32);
        foreach (var f in (ReadOnlySpan<float>)[w.M11, w.M12, w.M13, w.M21, w.M22, w.M23, w.M31, w.M32, w.M33, w.M41, w.M42, w.M43])
        {
            h = (h ^ BitConverter.SingleToUInt32Bits(f)) * 0x100000001B3UL;
        }

        _staticSignature = h;
    }

    public void Add(in DrawItem part)
    {
        if (part.Color.A == 0)
        {
            return;
        }

        var item = Widened(part);
        (item.IsTransparent ? _transparent : _opaque).Add(item);
    }

    /// <summary>Parts longer than this take their rim per fragment: the rim of a face this long,
    /// taken at its corners and blended across, would brighten or darken its whole middle.</summary>
    public const float WideAbove = 4f;

    private static DrawItem Widened(in DrawItem item) =>
        item.Surface == SurfaceKind.Lit && item.Size > WideAbove ? item with { Surface = SurfaceKind.WideLit } : item;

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
    public void SortTransparent(Vector3 eye)
    {
        // One comparison made once, reading the eye from a field: a lambda capturing the eye
        // would be a new closure and delegate every frame.
        _sortEye = eye;
        _transparent.Sort(_farToNear ??= FarToNear);
    }

    private int FarToNear(DrawItem a, DrawItem b) =>
        Vector3.DistanceSquared(b.Position, _sortEye).CompareTo(Vector3.DistanceSquared(a.Position, _sortEye));

    public void Clear()
    {
        _opaque.Clear();
        _transparent.Clear();
        _static.Clear();
        _staticSignature = 0xCBF29CE484222325UL;
    }
}
