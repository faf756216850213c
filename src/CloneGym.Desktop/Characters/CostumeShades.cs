using Raylib_cs;

namespace CloneGym.Desktop.Characters;

/// <summary>Skin shades the costume pieces need: a shaved scalp and a stubbled jaw.</summary>
internal readonly record struct CostumeShades(Color Skin, Color Hair)
{
    public Color Shaved => Mix(Skin, Hair, 0.35f);

    public Color Stubble => Mix(Skin, Hair, 0.45f);

    private static Color Mix(Color a, Color b, float t) => new(
        (byte)(a.R + (b.R - a.R) * t),
        (byte)(a.G + (b.G - a.G) * t),
        (byte)(a.B + (b.B - a.B) * t),
        (byte)255);
}
