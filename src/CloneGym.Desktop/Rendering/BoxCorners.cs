using System.Numerics;

namespace CloneGym.Desktop.Rendering;

/// <summary>The eight corners of a box along the axes, numbered by which of its ends each takes on x, y and z.</summary>
internal static class BoxCorners
{
    public const int Count = 8;

    /// <summary>Corner <paramref name="i"/> (0 to 7) of the box from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public static Vector3 Corner(Vector3 min, Vector3 max, int i) =>
        new((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z);
}
