using Raylib_cs;

namespace CloneGym.Desktop.Session;

/// <summary>
/// The keys that went down since the last frame, read from raylib's queue once per frame. A key
/// tapped and let go within one frame is only there (its held state is already up again), so
/// everyone who answers a key press asks this list rather than raylib's per-frame state.
/// </summary>
public static class KeyPresses
{
    // One list serves every frame: it is read within the frame that drained it.
    private static readonly List<KeyboardKey> _pressed = [];

    /// <summary>The keys of this frame; the list is emptied and refilled by the next call.</summary>
    public static IReadOnlyList<KeyboardKey> Drain()
    {
        _pressed.Clear();
        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            _pressed.Add((KeyboardKey)key);
        }

        return _pressed;
    }
}
