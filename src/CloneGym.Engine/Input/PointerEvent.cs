using System.Numerics;

namespace CloneGym.Engine.Input;

/// <summary>A press (<see cref="Down"/>) or release of the pointer, where it happened, in screen pixels from the bottom-left corner.</summary>
public readonly record struct PointerEvent(bool Down, Vector2 Position);
