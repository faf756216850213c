using System.Numerics;
using CloneGym.Desktop.Rendering;
using CloneGym.Engine.Rendering;

namespace CloneGym.Desktop.Scene;

/// <summary>The window's mesh for each of the game's primitive shapes, with any fixed reshaping.</summary>
public static class MeshShapes
{
    public static (MeshKind Mesh, Matrix4x4 Local) For(PrimitiveShape shape) => shape switch
    {
        PrimitiveShape.Cube => (MeshKind.Cube, Matrix4x4.Identity),
        PrimitiveShape.RoundedCube => (MeshKind.RoundedBox, Matrix4x4.Identity),
        PrimitiveShape.Sphere => (MeshKind.Sphere, Matrix4x4.Identity),
        PrimitiveShape.Cylinder => (MeshKind.Cylinder, Matrix4x4.Identity),
        PrimitiveShape.Capsule => (MeshKind.Capsule, Matrix4x4.Identity),
        PrimitiveShape.Plane => (MeshKind.Plane, Matrix4x4.Identity),
        PrimitiveShape.Disc => (MeshKind.Cylinder, Matrix4x4.CreateScale(1f, 0.04f, 1f)),
        PrimitiveShape.Cone => (MeshKind.Cone, Matrix4x4.Identity),
        PrimitiveShape.Torus => (MeshKind.Torus, Matrix4x4.Identity),
        _ => (MeshKind.Cube, Matrix4x4.Identity),
    };

    // The procedural textures a material can name; a material without one is lit.
    private static readonly Dictionary<string, SurfaceKind> Textures = new()
    {
        ["tiles"] = SurfaceKind.Tiles,
        ["unlit"] = SurfaceKind.Unlit,
        ["glow"] = SurfaceKind.Unlit,
        ["blob"] = SurfaceKind.Blob,
        ["dash"] = SurfaceKind.Unlit,
    };

    /// <summary>How the shader treats a material: named textures pick the floor tiles or no lighting.</summary>
    public static SurfaceKind Surface(Material material) =>
        material.texture is { } texture && Textures.TryGetValue(texture, out var surface) ? surface : SurfaceKind.Lit;

    /// <summary>Whether a material may name <paramref name="texture"/>: none, or one drawn here.</summary>
    public static bool KnowsTexture(string? texture) => texture is null || Textures.ContainsKey(texture);
}
