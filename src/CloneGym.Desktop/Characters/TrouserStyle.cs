using Raylib_cs;

namespace CloneGym.Desktop.Characters;

/// <summary>One pair of trousers: its colours, whether it covers the shins, how much of the
/// thigh shorts cover (1 = to the knee), a side stripe, and the shoes that go with it. A value,
/// so a character's own trouser colour costs no allocation per frame.</summary>
public readonly record struct TrouserStyle(Color Main, Color Accent, bool Long, float ThighCover, bool Stripe, Color Shoe)
{
    private static readonly TrouserStyle[] _styles =
    [
        new(new Color(62, 112, 204, 255), new Color(40, 72, 150, 255), true, 1f, false, new Color(245, 80, 70, 255)),
        new(new Color(238, 72, 72, 255), new Color(255, 255, 255, 255), false, 0.62f, true, new Color(250, 250, 250, 255)),
        new(new Color(56, 58, 76, 255), new Color(250, 250, 250, 255), true, 1f, true, new Color(255, 150, 40, 255)),
        new(new Color(86, 176, 96, 255), new Color(56, 128, 66, 255), false, 0.95f, false, new Color(70, 70, 84, 255)),
        new(new Color(150, 84, 226, 255), new Color(255, 212, 64, 255), false, 0.45f, true, new Color(255, 212, 64, 255)),
    ];

    public static TrouserStyle ForIndex(int index) => _styles[CharacterPalette.Wrap(index, _styles.Length)];
}
