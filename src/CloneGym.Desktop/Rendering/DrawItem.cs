using System.Numerics;
using Raylib_cs;

namespace CloneGym.Desktop.Rendering;

/// <summary>One mesh to draw this frame. <see cref="World"/> uses the System.Numerics
/// convention (scale, then rotation, then translation, row vectors).</summary>
public readonly record struct DrawItem(MeshKind Mesh, Matrix4x4 World, Color Color, SurfaceKind Surface)
{
    public bool IsTransparent => Color.A < 255 || Surface == SurfaceKind.Blob;

    public Vector3 Position => World.Translation;

    public static Matrix4x4 Compose(Vector3 position, Quaternion rotation, Vector3 scale) =>
        Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
}
