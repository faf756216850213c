using System.Numerics;
using CloneGym.Engine.Core;

namespace CloneGym.Engine.UI;

/// <summary>
/// The on-screen stick, dynamic: its ring appears where a drag starts inside its area and the
/// knob follows the pointer. The arrow keys count as a second stick when no drag runs.
/// </summary>
public sealed class Joystick : Behaviour
{
    /// <summary>Drag radius in canvas units at which the stick is fully out.</summary>
    public float handleRange = 140f;

    public float deadZone = 0.05f;

    public Vector2 Direction { get; internal set; }

    public float Horizontal => Direction.X;

    public float Vertical => Direction.Y;

    /// <summary>Where the ring sits while dragged, in canvas units of the joystick's area; null when idle.</summary>
    public Vector2? ringPosition { get; internal set; }

    public Vector2 knobOffset { get; internal set; }

    /// <summary>Lets a test or the autoplayer hold the stick in a direction.</summary>
    public Vector2? overrideDirection { get; set; }

    protected internal override void Update()
    {
        if (overrideDirection is { } forced)
        {
            Direction = forced;
            return;
        }

        if (ringPosition is null)
        {
            Direction = Runtime.Current.Input.ArrowAxes();
        }
    }
}
