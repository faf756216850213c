using CloneGym.Desktop.Host;
using Raylib_cs;

namespace CloneGym.Desktop.Session;

/// <summary>
/// The window's own keys and shape: F11 and Alt+Enter switch full screen (a borderless window over
/// the whole monitor, so the canvas gets the monitor's real size), F12 asks for a screenshot, and
/// the smallest size follows the way up the window is, so both portrait and landscape can shrink
/// to 360x640 and no further.
/// </summary>
public sealed class WindowControls(bool fullscreen)
{
    private bool _landscape;
    private bool _limitsSet;

    /// <summary>Whether the window should cover the screen; the keys flip it, the settings may set it.</summary>
    public bool Fullscreen { get; set; } = fullscreen;

    /// <summary>F12 went down this frame: the frame, once drawn, is written into the data folder.</summary>
    public bool ScreenshotWanted { get; private set; }

    public void Step()
    {
        var alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        if (Raylib.IsKeyPressed(KeyboardKey.F11) || (alt && Raylib.IsKeyPressed(KeyboardKey.Enter)))
        {
            Fullscreen = !Fullscreen;
        }

        ScreenshotWanted = Raylib.IsKeyPressed(KeyboardKey.F12);
        if (Fullscreen != Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode))
        {
            Raylib.ToggleBorderlessWindowed();
        }

        var landscape = Raylib.GetScreenWidth() > Raylib.GetScreenHeight();
        if (!_limitsSet || landscape != _landscape)
        {
            _limitsSet = true;
            _landscape = landscape;
            var (width, height) = MinimumSize(landscape);
            Raylib.SetWindowMinSize(width, height);
        }
    }

    /// <summary>The smallest window the right way up.</summary>
    public static (int Width, int Height) MinimumSize(bool landscape) => landscape
        ? (HostOptions.MinLongSide, HostOptions.MinShortSide)
        : (HostOptions.MinShortSide, HostOptions.MinLongSide);

    /// <summary>Where F12 writes: a stamped file under the data folder's screenshots.</summary>
    public static string ScreenshotPath(string dataFolder, DateTime now) =>
        Path.Combine(dataFolder, "screenshots", $"clonegym-{now:yyyyMMdd-HHmmss-fff}.png");
}
