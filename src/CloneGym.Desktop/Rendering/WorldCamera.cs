using System.Numerics;
using Raylib_cs;

namespace CloneGym.Desktop.Rendering;

/// <summary>A perspective camera looking from <see cref="Position"/> at <see cref="Target"/>,
/// <see cref="FovY"/> the vertical field of view in degrees.</summary>
public readonly record struct WorldCamera(Vector3 Position, Vector3 Target, float FovY = 45f)
{
    /// <summary>World to clip space, as the window's 3D mode sets it up (row vectors).</summary>
    public Matrix4x4 ViewProjection(float aspect) =>
        Matrix4x4.CreateLookAt(Position, Target, Vector3.UnitY)
        * Matrix4x4.CreatePerspectiveFieldOfView(FovY * MathF.PI / 180f, aspect, 0.01f, 1000f);

    /// <summary>The same for a window of <paramref name="width"/> by <paramref name="height"/>
    /// pixels, even a minimised one: the renderer and the scene reader, which leaves out what this
    /// view cannot see, must agree on it.</summary>
    public Matrix4x4 ViewProjection(int width, int height) => ViewProjection(width / (float)Math.Max(1, height));

    public Camera3D ToRaylib() => new()
    {
        Position = Position,
        Target = Target,
        Up = Vector3.UnitY,
        FovY = FovY,
        Projection = CameraProjection.Perspective,
    };
}
