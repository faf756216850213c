using System.Numerics;
using CloneGym.Desktop.Ads;
using CloneGym.Desktop.Host;
using CloneGym.Engine.Input;
using CloneGym.Sdk.Ads;
using Raylib_cs;
using KeyboardKey = Raylib_cs.KeyboardKey;

namespace CloneGym.Desktop.Session;

/// <summary>Feeds the mouse and the keys the game reads into its input state before each frame:
/// what is held now, and the presses and releases since the last frame, so quick ones count.</summary>
public static class PointerFeed
{
    // The window's button presses of this frame, in a list kept from frame to frame.
    private static readonly List<(bool Down, Vector2 At)> _buttons = [];

    private static readonly (KeyboardKey Key, KeyCode Code)[] Keys =
    [
        (KeyboardKey.A, KeyCode.A),
        (KeyboardKey.D, KeyCode.D),
        (KeyboardKey.S, KeyCode.S),
        (KeyboardKey.W, KeyCode.W),
        (KeyboardKey.Space, KeyCode.Space),
        (KeyboardKey.Escape, KeyCode.Escape),
        (KeyboardKey.Enter, KeyCode.Return),
        (KeyboardKey.Up, KeyCode.UpArrow),
        (KeyboardKey.Down, KeyCode.DownArrow),
        (KeyboardKey.Left, KeyCode.LeftArrow),
        (KeyboardKey.Right, KeyCode.RightArrow),
        (KeyboardKey.F1, KeyCode.F1),
        (KeyboardKey.F2, KeyCode.F2),
    ];

    /// <summary>What an ad has (the pointer over it, or the keys too under a full-screen ad) the game sees let go.</summary>
    public static void Feed(InputState input, int screenHeight, IReadOnlyList<KeyboardKey> pressed, PointerGate gate, AdLayout layout)
    {
        var keysToGame = AdNetwork.Showing is null;
        var toGame = gate.ToGame(layout);
        foreach (var (key, code) in Keys)
        {
            input.SetKey(code, keysToGame && Raylib.IsKeyDown(key));
        }

        // A key tapped and let go within one frame is only in the queue of presses.
        foreach (var (key, code) in Keys)
        {
            if (keysToGame && pressed.Contains(key))
            {
                input.PressKey(code);
            }
        }

        MouseButtonHook.Drain(_buttons);
        foreach (var (down, at) in _buttons)
        {
            if (!gate.Takes(down, at, layout))
            {
                input.QueuePointer(down, new Vector2(at.X, screenHeight - at.Y));
            }
        }

        var mouse = Raylib.GetMousePosition();
        input.pointerPosition = new Vector2(mouse.X, screenHeight - mouse.Y);
        input.pointerHeld = toGame && Raylib.IsMouseButtonDown(MouseButton.Left);
    }
}
