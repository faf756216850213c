using System.Numerics;

namespace CloneGym.Desktop.Rendering;

/// <summary>
/// The order opaque parts are drawn in. A software rasteriser tests depth before it shades, so
/// parts go nearest first, and the grounds and the floor, which lie behind everything standing on
/// them, come last: the pixels hidden under a machine or a character are never shaded.
/// </summary>
public sealed class OpaqueOrder
{
    /// <summary>The surfaces in drawing order; blobs are never opaque.</summary>
    public static readonly SurfaceKind[] Surfaces = [SurfaceKind.Lit, SurfaceKind.Unlit, SurfaceKind.WideLit, SurfaceKind.Tiles];

    private Vector3 _eye;
    private Comparison<DrawItem>? _nearToFar;

    /// <summary>Fills <paramref name="into"/> with the parts of <paramref name="surface"/>, nearest to <paramref name="eye"/> first.</summary>
    public void Gather(IReadOnlyList<DrawItem> opaque, SurfaceKind surface, Vector3 eye, List<DrawItem> into)
    {
        into.Clear();

        // Indexed: a foreach over the read-only list would box an enumerator per surface.
        for (var i = 0; i < opaque.Count; i++)
        {
            if (opaque[i].Surface == surface)
            {
                into.Add(opaque[i]);
            }
        }

        // One comparison made once, reading the eye from a field, so sorting allocates nothing.
        _eye = eye;
        into.Sort(_nearToFar ??= NearToFar);
    }

    private int NearToFar(DrawItem a, DrawItem b) =>
        Vector3.DistanceSquared(a.Position, _eye).CompareTo(Vector3.DistanceSquared(b.Position, _eye));
}
