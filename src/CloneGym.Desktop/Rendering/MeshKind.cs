namespace CloneGym.Desktop.Rendering;

/// <summary>The primitive shapes every world object is drawn from. Each is a unit-sized mesh
/// (about 1 across) that the draw call scales into place.</summary>
public enum MeshKind
{
    /// <summary>1x1x1 box centred on the origin.</summary>
    Cube,
    /// <summary>Sphere of diameter 1.</summary>
    Sphere,
    /// <summary>Cylinder of diameter 1 and height 1, centred on the origin.</summary>
    Cylinder,
    /// <summary>Capsule of diameter 1 and height 2 (caps included), centred on the origin.</summary>
    Capsule,
    /// <summary>1x1 quad in the XZ plane facing up, texture coordinates 0..1.</summary>
    Plane,
    /// <summary>1x1x1 box with rounded edges.</summary>
    RoundedBox,
    /// <summary>Rounded box whose bottom face is narrower than its top: a V-shaped chest.</summary>
    TaperedBox,
    /// <summary>Cone of base diameter 1 and height 1, base at y = -0.5.</summary>
    Cone,
    /// <summary>Torus in the XZ plane, outer diameter 1.</summary>
    Torus,
}
