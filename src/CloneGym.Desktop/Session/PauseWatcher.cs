using Raylib_cs;

namespace CloneGym.Desktop.Session;

/// <summary>
/// Turns the window going to the background (minimised or losing focus) into the game's pause,
/// and its return into the resume, each once per change.
/// </summary>
public sealed class PauseWatcher
{
    private bool _paused;

    /// <summary>Returns the pause state when it changed this frame, else null.</summary>
    public bool? Poll()
    {
        var away = Raylib.IsWindowMinimized() || !Raylib.IsWindowFocused();
        if (away == _paused)
        {
            return null;
        }

        _paused = away;
        return away;
    }
}
