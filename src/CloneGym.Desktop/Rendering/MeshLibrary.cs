/*
 * Generates the geometry of each mesh kind up front, so a later lookup is only an array read. The
 * constructor runs both generators for every kind and fills two tables, which nothing here writes
 * again.
 */
namespace CloneGym.Desktop.Rendering;

/// <summary>Every primitive, generated once, in a full and a coarse version for the batcher.</summary>
public sealed class MeshLibrary
{
    private readonly PrimitiveGeometry[] _geometry;
    /// <summary>
    /// Cube, Plane and TaperedBox have no coarse form, so their entries are the same objects as in
    /// the full table.
    /// </summary>
    private readonly PrimitiveGeometry[] _coarse;

    public MeshLibrary()
    {
        // The numeric value is the index, so kinds must count up from 0 without gaps: nine kinds
        // put Torus at 8.
        var kinds = Enum.GetValues<MeshKind>();
        _geometry = new PrimitiveGeometry[kinds.Length];
        _coarse = new PrimitiveGeometry[kinds.Length];
        foreach (var kind in kinds)
        {
            _geometry[(int)kind] = Generate(kind);
            _coarse[(int)kind] = GenerateCoarse(kind) ?? _geometry[(int)kind];
        }
    }

    public PrimitiveGeometry Geometry(MeshKind kind) => _geometry[(int)kind];

    /// <summary>A lighter version for parts that cover only a few pixels (eyes, buttons, bolts).</summary>
    public PrimitiveGeometry CoarseGeometry(MeshKind kind) => _coarse[(int)kind];

    /// <summary>
    /// Null tells the constructor to reuse the full mesh, so a new kind may be left out here.
    /// </summary>
    public static PrimitiveGeometry? GenerateCoarse(MeshKind kind) => kind switch
    {
        MeshKind.Sphere => RoundedShapes.Sphere(6, 10),
        MeshKind.Capsule => RoundedShapes.Capsule(6, 10),
        MeshKind.RoundedBox => RoundedShapes.Box(0.2f, 1f, 4, 8),
        MeshKind.Cylinder => PrismShapes.Tube(0.5f, 10),
        MeshKind.Cone => PrismShapes.Tube(0f, 10),
        MeshKind.Torus => TorusShape.Build(0.1f, 16, 6),
        _ => null,
    };

    /// <summary>
    /// A new kind needs an arm here, or constructing the library throws.
    /// </summary>
    public static PrimitiveGeometry Generate(MeshKind kind) => kind switch
    {
        MeshKind.Cube => PrismShapes.Cube(),
        MeshKind.Sphere => RoundedShapes.Sphere(),
        MeshKind.Cylinder => PrismShapes.Tube(0.5f),
        MeshKind.Capsule => RoundedShapes.Capsule(),
        MeshKind.Plane => PrismShapes.Plane(),
        MeshKind.RoundedBox => RoundedShapes.Box(0.2f),
        MeshKind.TaperedBox => RoundedShapes.Box(0.22f, 0.72f),
        MeshKind.Cone => PrismShapes.Tube(0f),
        MeshKind.Torus => TorusShape.Build(),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
    };
}
