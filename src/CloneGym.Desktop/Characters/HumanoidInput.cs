using System.Numerics;

namespace CloneGym.Desktop.Characters;

/// <summary>Everything the painter needs to draw one character: where it stands (the point
/// between its feet), which way it faces (+Z is forward before rotation), its uniform scale,
/// its look, its animation and the weight in its hands (<see cref="WeightModel"/> 0..4 when
/// <see cref="HoldsWeight"/>).</summary>
public readonly record struct HumanoidInput(
    Vector3 Position,
    Quaternion Facing,
    float Scale,
    CharacterLook Look,
    CharacterAnimation Animation,
    bool HoldsWeight = false,
    int WeightModel = 0);
