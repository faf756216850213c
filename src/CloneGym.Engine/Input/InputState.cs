using System.Numerics;

namespace CloneGym.Engine.Input;

/// <summary>
/// Keys and the pointer as the host (or a test) reports them. The host sets what is held before
/// each frame; went-down and went-up are worked out against the previous frame. A press too quick
/// to be seen held at a frame can be reported with <see cref="PressKey"/>, and the pointer's
/// presses and releases as they happened with <see cref="QueuePointer"/>, so a click made between
/// two frames still reaches the UI.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<KeyCode> _held = [];
    private readonly HashSet<KeyCode> _previous = [];
    private readonly HashSet<KeyCode> _pressed = [];
    private readonly HashSet<KeyCode> _pressedThisFrame = [];
    private readonly List<PointerEvent> _pointerQueue = [];
    private readonly List<PointerEvent> _pointerEvents = [];
    private bool _pointerWasHeld;

    /// <summary>Pointer position in screen pixels from the bottom-left corner.</summary>
    public Vector2 pointerPosition { get; set; }

    public bool pointerHeld { get; set; }

    public bool pointerWentDown { get; private set; }

    public bool pointerWentUp { get; private set; }

    /// <summary>The presses and releases reported since the last frame, oldest first.</summary>
    public IReadOnlyList<PointerEvent> pointerEvents => _pointerEvents;

    /// <summary>Reports a press or release as it happened; the next frame sees it in <see cref="pointerEvents"/>.</summary>
    public void QueuePointer(bool down, Vector2 position) => _pointerQueue.Add(new PointerEvent(down, position));

    public void SetKey(KeyCode key, bool held)
    {
        if (held)
        {
            _held.Add(key);
        }
        else
        {
            _held.Remove(key);
        }
    }

    /// <summary>A key pressed and let go between two frames: it reads as went-down for the next frame.</summary>
    public void PressKey(KeyCode key) => _pressed.Add(key);

    public bool GetKey(KeyCode key) => _held.Contains(key) || _pressedThisFrame.Contains(key);

    public bool GetKeyDown(KeyCode key) => (_held.Contains(key) && !_previous.Contains(key)) || _pressedThisFrame.Contains(key);

    public bool GetKeyUp(KeyCode key) => !_held.Contains(key) && _previous.Contains(key);

    /// <summary>The arrow keys as a joystick: x right, y up (forward), at most length 1.</summary>
    public Vector2 ArrowAxes()
    {
        var x = (GetKey(KeyCode.RightArrow) ? 1f : 0f) - (GetKey(KeyCode.LeftArrow) ? 1f : 0f);
        var y = (GetKey(KeyCode.UpArrow) ? 1f : 0f) - (GetKey(KeyCode.DownArrow) ? 1f : 0f);
        var axes = new Vector2(x, y);
        return axes.LengthSquared() > 1f ? Vector2.Normalize(axes) : axes;
    }

    public void BeginFrame()
    {
        pointerWentDown = pointerHeld && !_pointerWasHeld;
        pointerWentUp = !pointerHeld && _pointerWasHeld;
        _pointerEvents.Clear();
        foreach (var pointer in _pointerQueue)
        {
            _pointerEvents.Add(pointer);
            pointerWentDown |= pointer.Down;
            pointerWentUp |= !pointer.Down;
        }

        _pointerQueue.Clear();
        _pressedThisFrame.Clear();
        foreach (var key in _pressed)
        {
            // Already seen going down through the held state: not a second press.
            if (!(_held.Contains(key) && !_previous.Contains(key)))
            {
                _pressedThisFrame.Add(key);
            }
        }

        _pressed.Clear();
    }

    public void EndFrame()
    {
        // Copied key by key: UnionWith would box an enumerator every frame.
        _previous.Clear();
        foreach (var key in _held)
        {
            _previous.Add(key);
        }

        _pointerWasHeld = pointerHeld;
    }
}
