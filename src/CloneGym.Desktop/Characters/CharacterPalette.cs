/*
 * Holds the colour tables shared by the character painters, with two helpers that keep no state.
 * Shade derives lighter or darker skin from a base tone, and Wrap turns a style number into a
 * usable index.
 */
using Raylib_cs;

namespace CloneGym.Desktop.Characters;

/// <summary>The character colours, picked to sit together on the bright plaza: warm skins,
/// saturated costume colours and soft darks for the face.</summary>
public static class CharacterPalette
{
    public static readonly Color[] SkinTones =
    [
        new(255, 214, 180, 255),
        new(240, 184, 140, 255),
        new(212, 150, 104, 255),
        new(168, 110, 72, 255),
        new(118, 76, 52, 255),
    ];

    /// <summary>
    /// Indexed by hair style wrapped to HairPainter.StyleCount, so it needs at least that many
    /// entries.
    /// </summary>
    public static readonly Color[] HairColors =
    [
        new(92, 58, 38, 255),
        new(44, 40, 52, 255),
        new(232, 84, 56, 255),
        new(64, 40, 30, 255),
        new(250, 206, 92, 255),
    ];

    public static readonly Color Eye = new(40, 36, 50, 255);
    public static readonly Color EyeShine = new(255, 255, 255, 255);
    public static readonly Color Mouth = new(150, 62, 60, 255);
    public static readonly Color ShoeSole = new(250, 250, 250, 255);

    /// <summary>
    /// Clamping comes before the byte cast: 255 at factor 1.03 is 262.65 and stays 255. Alpha is
    /// kept.
    /// </summary>
    public static Color Shade(Color c, float factor) => new(
        (byte)Math.Clamp(c.R * factor, 0f, 255f),
        (byte)Math.Clamp(c.G * factor, 0f, 255f),
        (byte)Math.Clamp(c.B * factor, 0f, 255f),
        c.A);

    /// <summary>
    /// The second modulo handles negatives, as C# remainders keep the sign: with count 5, -1 gives
    /// 4. Count must be above zero.
    /// </summary>
    public static int Wrap(int index, int count) => ((index % count) + count) % count;
}
