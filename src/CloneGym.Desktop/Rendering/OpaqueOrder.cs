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

    // Parts at the same distance, such as two placed at one point, are told apart by what they
    // are and not by where the sort happened to leave them: where they overlap, the same one
    // shows every frame, whatever else comes into the queue or leaves it.
    private int NearToFar(DrawItem a, DrawItem b)
    {
        var byDistance = Vector3.DistanceSquared(a.Position, _eye).CompareTo(Vector3.DistanceSquared(b.Position, _eye));
        return byDistance != 0 ? byDistance : Tie(a, b);
    }

    private static int Tie(in DrawItem a, in DrawItem b)
    {
        var byMesh = ((int)a.Mesh).CompareTo((int)b.Mesh);
        if (byMesh != 0)
        {
            return byMesh;
        }

        var byColour = Packed(a).CompareTo(Packed(b));
        if (byColour != 0)
        {
            return byColour;
        }

        // Last, which way each is turned and stretched: the same mesh crossed with itself.
        var byX = a.World.M11.CompareTo(b.World.M11);
        var byY = byX != 0 ? byX : a.World.M22.CompareTo(b.World.M22);
        return byY != 0 ? byY : a.World.M13.CompareTo(b.World.M13);
    }

    private static uint Packed(in DrawItem item) =>
        ((uint)item.Color.R << 24) | ((uint)item.Color.G << 16) | ((uint)item.Color.B << 8) | item.Color.A;
}
