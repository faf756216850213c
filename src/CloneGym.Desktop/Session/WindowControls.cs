using CloneGym.Desktop.Host;
using Raylib_cs;

namespace CloneGym.Desktop.Session;

/// <summary>
/// The window's own keys and shape: F11 and Alt+Enter switch full screen (a borderless window over
/// the whole monitor, so the canvas gets the monitor's real size) and tell the game, whose
/// settings may switch it too; F12 asks for a screenshot, and
/// the smallest size follows the way up the window is, so both portrait and landscape can shrink
/// to 360x640 and no further.
/// </summary>
public sealed class WindowControls
{
    private bool _landscape;
    private bool _limitsSet;

    /// <summary>F12 went down this frame: the frame, once drawn, is written into the data folder.</summary>
    public bool ScreenshotWanted { get; private set; }

    /// <param name="screen">The game's screen: it says whether the window should cover the monitor.</param>
    /// <param name="pressed">The keys that went down since the last frame.</param>
    public void Step(Engine.Rendering.Screen screen, IReadOnlyList<KeyboardKey> pressed)
    {
        var alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        if (TogglesFullscreen(pressed, alt))
        {
            screen.fullScreen = !screen.fullScreen;
        }

        ScreenshotWanted = pressed.Contains(KeyboardKey.F12);
        if (screen.fullScreen != Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode))
        {
            Raylib.ToggleBorderlessWindowed();
        }

        // The size hint is only a request: without a window manager to honour it (or with one
        // that ignores it) a drag can still go smaller, so the window is put back to the minimum.
        if (!screen.fullScreen && AtLeastMinimum(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()) is { } grown)
        {
            Raylib.SetWindowSize(grown.Width, grown.Height);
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

    /// <summary>F11, or Enter while Alt is held, among this frame's presses.</summary>
    public static bool TogglesFullscreen(IReadOnlyList<KeyboardKey> pressed, bool altHeld) =>
        pressed.Contains(KeyboardKey.F11) || (altHeld && pressed.Contains(KeyboardKey.Enter));

    /// <summary>The smallest window the right way up.</summary>
    public static (int Width, int Height) MinimumSize(bool landscape) => landscape
        ? (HostOptions.MinLongSide, HostOptions.MinShortSide)
        : (HostOptions.MinShortSide, HostOptions.MinLongSide);

    /// <summary>The size a window smaller than the minimum the right way up grows back to; null when it is big enough.</summary>
    public static (int Width, int Height)? AtLeastMinimum(int width, int height)
    {
        var (minWidth, minHeight) = MinimumSize(width > height);
        return width >= minWidth && height >= minHeight ? null : (Math.Max(width, minWidth), Math.Max(height, minHeight));
    }

    /// <summary>Where F12 writes: a stamped file under the data folder's screenshots.</summary>
    public static string ScreenshotPath(string dataFolder, DateTime now) =>
        Path.Combine(dataFolder, "screenshots", $"clonegym-{now:yyyyMMdd-HHmmss-fff}.png");
}
