/*
 * Describes a demo character and turns the running time into the input its painter needs.
 */
using System.Numerics;
using CloneGym.Desktop.Characters;

namespace CloneGym.Desktop.Demo;

/// <summary>One character of the look-test with its own clip pace.</summary>
internal sealed record DemoActor(
    string Name,
    string Flag,
    Vector3 Position,
    float Yaw,
    CharacterLook Look,
    string State,
    float ClipSeconds,
    float Speed = 0f,
    int Weight = -1)
{
    /// <summary>
    /// Time becomes a count of clips, so ClipSeconds must not be zero. A negative Weight means
    /// empty hands.
    /// </summary>
    public HumanoidInput At(float time) => new(
        Position,
        HumanoidInput.FacingYaw(Yaw),
        1.15f,
        Look,
        new CharacterAnimation(State, time / ClipSeconds, Speed),
        Weight >= 0,
        Math.Max(0, Weight));
}
