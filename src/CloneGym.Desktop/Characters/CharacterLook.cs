using Raylib_cs;

namespace CloneGym.Desktop.Characters;

/// <summary>What a character looks like: body form 0 (lean) to 4 (huge), skin colour and the
/// three costume pieces, each a variant index 0..4 (out-of-range indexes wrap).
/// <see cref="Beard"/> 0 is clean-shaven. A piece colour, when given, replaces the variant's own.</summary>
public readonly record struct CharacterLook(int BodyForm, Color Skin, int Hair, int Trouser, int Beard)
{
    public Color? HairColor { get; init; }

    public Color? TrouserColor { get; init; }

    public Color? BeardColor { get; init; }

    public static CharacterLook Default { get; } = new(0, CharacterPalette.SkinTones[1], 1, 1, 0);
}
