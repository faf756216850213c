using System.Numerics;
using Raylib_cs;

namespace CloneGym.Desktop.Rendering;

/// <summary>A perspective camera looking from <see cref="Position"/> at <see cref="Target"/>,
/// <see cref="FovY"/> the vertical field of view in degrees.</summary>
public readonly record struct WorldCamera(Vector3 Position, Vector3 Target, float FovY = 45f)
{
    public Camera3D ToRaylib() => new()
    {
        Position = Position,
        Target = Target,
        Up = Vector3.UnitY,
        FovY = FovY,
        Projection = CameraProjection.Perspective,
    };
}
