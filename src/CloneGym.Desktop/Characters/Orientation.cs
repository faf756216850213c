/*
 * Turns +Y onto a unit direction using the cross product as axis and the arccosine of the dot
 * product as angle.
 */
using System.Numerics;

namespace CloneGym.Desktop.Characters;

internal static class Orientation
{
    /// <summary>The shortest rotation taking +Y to <paramref name="direction"/> (unit length).</summary>
    public static Quaternion FromUp(Vector3 direction)
    {
        var dot = Vector3.Dot(Vector3.UnitY, direction);
        if (dot > 0.9999f)
        {
            return Quaternion.Identity;
        }

        // Opposite vectors have almost no cross product to normalise, so a half turn about X,
        // which is perpendicular to Y, is used.
        if (dot < -0.9999f)
        {
            return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        }

        var axis = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, direction));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(dot));
    }
}
