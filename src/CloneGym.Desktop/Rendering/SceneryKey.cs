using Raylib_cs;

namespace CloneGym.Desktop.Rendering;

/// <summary>Everything the sky and the scenery's picture depend on: two frames with equal keys
/// show the same sky and scenery, pixel for pixel and depth for depth.</summary>
public readonly record struct SceneryKey(
    WorldCamera Camera,
    int Width,
    int Height,
    ulong Scenery,
    SceneLighting Lighting,
    FloorTiles Tiles)
{
    // Compared by hand: raylib's colour is not equatable, and the default comparison would box
    // the tile colour on every still frame.
    public bool Equals(SceneryKey other) =>
        Camera == other.Camera && Width == other.Width && Height == other.Height && Scenery == other.Scenery
        && Lighting == other.Lighting && Tiles.Size == other.Tiles.Size && Packed(Tiles.SecondColor) == Packed(other.Tiles.SecondColor);

    public override int GetHashCode() => HashCode.Combine(Camera, Width, Height, Scenery, Lighting, Tiles.Size, Packed(Tiles.SecondColor));

    private static uint Packed(Color c) => (uint)(c.R | c.G << 8 | c.B << 16 | c.A << 24);
}
