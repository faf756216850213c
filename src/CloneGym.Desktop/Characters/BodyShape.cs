namespace CloneGym.Desktop.Characters;

/// <summary>Proportions of one body form, in units of a 2-high character at scale 1. Widths
/// and diameters are full sizes; <see cref="ShoulderX"/> is the distance of each shoulder
/// joint from the middle.</summary>
public sealed record BodyShape(
    float ShoulderX,
    float ChestWidth,
    float ChestDepth,
    float ChestHeight,
    float WaistWidth,
    float HipWidth,
    float UpperArm,
    float Forearm,
    float Hand,
    float Thigh,
    float Shin,
    float Deltoid,
    float Pecs,
    float Traps,
    float Neck,
    float ArmSpread)
{
    public const float HeadRadius = 0.31f;
    public const float FootHeight = 0.09f;
    public const float ShinLength = 0.34f;
    public const float ThighLength = 0.36f;
    public const float HipHeight = FootHeight + ShinLength + ThighLength;
    public const float AbsHeight = 0.26f;
    public const float UpperArmLength = 0.32f;
    public const float ForearmLength = 0.29f;

    // Lean to huge: the upper body grows much faster than the legs, so the big forms read as a
    // V from across the plaza, and the arms splay out over the lats.
    private static readonly BodyShape[] _forms =
    [
        new(0.29f, 0.54f, 0.30f, 0.34f, 0.44f, 0.44f, 0.14f, 0.12f, 0.15f, 0.18f, 0.15f, 0.00f, 0.0f, 0.0f, 0.13f, 0.06f),
        new(0.33f, 0.62f, 0.34f, 0.35f, 0.46f, 0.46f, 0.17f, 0.14f, 0.16f, 0.20f, 0.16f, 0.19f, 0.5f, 0.0f, 0.15f, 0.10f),
        new(0.39f, 0.74f, 0.38f, 0.37f, 0.49f, 0.48f, 0.21f, 0.17f, 0.17f, 0.23f, 0.18f, 0.24f, 0.75f, 0.4f, 0.18f, 0.15f),
        new(0.46f, 0.88f, 0.44f, 0.39f, 0.54f, 0.51f, 0.26f, 0.21f, 0.19f, 0.27f, 0.21f, 0.30f, 0.9f, 0.7f, 0.22f, 0.22f),
        new(0.57f, 1.10f, 0.52f, 0.42f, 0.58f, 0.55f, 0.32f, 0.25f, 0.21f, 0.31f, 0.24f, 0.38f, 1.0f, 1.0f, 0.27f, 0.30f),
    ];

    public static int FormCount => _forms.Length;

    public float ShoulderY => HipHeight + AbsHeight + ChestHeight - 0.06f;

    public static BodyShape ForForm(int form) => _forms[Math.Clamp(form, 0, _forms.Length - 1)];
}
