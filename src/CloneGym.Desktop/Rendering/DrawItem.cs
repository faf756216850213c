using System.Numerics;
using Raylib_cs;

namespace CloneGym.Desktop.Rendering;

/// <summary>One mesh to draw this frame. <see cref="World"/> uses the System.Numerics
/// convention (scale, then rotation, then translation, row vectors).</summary>
public readonly record struct DrawItem(MeshKind Mesh, Matrix4x4 World, Color Color, SurfaceKind Surface)
{
    public bool IsTransparent => Color.A < 255 || Surface == SurfaceKind.Blob;

    public Vector3 Position => World.Translation;

    /// <summary>The length of the longest scaled axis: how far the unit mesh is stretched.</summary>
    public float Size => MathF.Sqrt(MathF.Max(new Vector3(World.M11, World.M12, World.M13).LengthSquared(),
        MathF.Max(new Vector3(World.M21, World.M22, World.M23).LengthSquared(), new Vector3(World.M31, World.M32, World.M33).LengthSquared())));

    public static Matrix4x4 Compose(Vector3 position, Quaternion rotation, Vector3 scale) =>
        Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
}
