using Raylib_cs;

namespace CloneGym.Desktop.Session;

/// <summary>
/// The keys that went down since the last frame, read from raylib's queue once per frame. A key
/// tapped and let go within one frame is only there (its held state is already up again), so
/// everyone who answers a key press asks this list rather than raylib's per-frame state.
/// </summary>
public static class KeyPresses
{
    public static IReadOnlyList<KeyboardKey> Drain()
    {
        var pressed = new List<KeyboardKey>();
        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            pressed.Add((KeyboardKey)key);
        }

        return pressed;
    }
}
