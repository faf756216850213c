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

    /// <summary>Pushes shorter than this share of the range count as no push.</summary>
    public float deadZone = 0.05f;

    /// <summary>Where the stick points: the knob's offset over the range, at most length 1.</summary>
    public Vector2 Direction { get; internal set; }

    public float Horizontal => Direction.X;

    public float Vertical => Direction.Y;

    /// <summary>Where the ring sits while dragged, in canvas units of the joystick's area (from its pivot); null when idle.</summary>
    public Vector2? ringPosition { get; internal set; }

    /// <summary>The knob's offset from the ring in canvas units, never past the handle range.</summary>
    public Vector2 knobOffset { get; internal set; }

    /// <summary>Lets a test or the autoplayer hold the stick in a direction.</summary>
    public Vector2? overrideDirection { get; set; }

    public RectTransform rectTransform => GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();

    /// <summary>Where the ring sits on the screen while dragged, for drawing.</summary>
    public Vector2? ringScreenPosition =>
        ringPosition is { } ring ? Flat(transform.TransformPoint(new Vector3(ring, 0f))) : null;

    /// <summary>Where the knob sits on the screen while dragged, for drawing.</summary>
    public Vector2? knobScreenPosition =>
        ringPosition is { } ring ? Flat(transform.TransformPoint(new Vector3(ring + knobOffset, 0f))) : null;

    protected internal override void Update() => Refresh();

    protected internal override void OnDisable()
    {
        ResetDrag();
        Direction = Vector2.Zero;
    }

    internal void Refresh()
    {
        if (overrideDirection is { } forced)
        {
            Direction = forced;
            return;
        }

        if (ringPosition is null)
        {
            Direction = Runtime.Current.Input.ArrowAxes();
            return;
        }

        var direction = handleRange > 0f ? knobOffset / handleRange : Vector2.Zero;
        Direction = direction.Length() < deadZone ? Vector2.Zero : direction;
    }

    internal void ResetDrag()
    {
        ringPosition = null;
        knobOffset = Vector2.Zero;
        Refresh();
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
