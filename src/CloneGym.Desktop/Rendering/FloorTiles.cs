using Raylib_cs;

namespace CloneGym.Desktop.Rendering;

/// <summary>The checker of <see cref="SurfaceKind.Tiles"/> surfaces: every other world-space
/// square of side <see cref="Size"/> takes <see cref="SecondColor"/> instead of the object's.</summary>
public readonly record struct FloorTiles(Color SecondColor, float Size)
{
    public static FloorTiles Default { get; } = new(new Color(200, 200, 200, 255), 2f);
}
