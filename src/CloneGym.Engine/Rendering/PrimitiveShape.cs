namespace CloneGym.Engine.Rendering;

/// <summary>The shapes the host has meshes for; a unit shape scaled by the transform.</summary>
public enum PrimitiveShape
{
    Cube,
    RoundedCube,
    Sphere,
    Cylinder,
    Capsule,
    Plane,
    Disc,
    Cone,
    Torus,
}
