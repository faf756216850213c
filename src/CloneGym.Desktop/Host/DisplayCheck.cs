using System.Runtime.InteropServices;

namespace CloneGym.Desktop.Host;

/// <summary>Whether a window can be opened at all, asked before anything else starts: the window
/// library crashes the process when it finds no display, instead of saying so.</summary>
public static partial class DisplayCheck
{
    public const string Missing = "no display: run under a desktop session or xvfb-run";

    /// <summary>On Linux a window needs a Wayland display, or an X display that answers.</summary>
    public static bool Available(Func<string, string?> environment)
    {
        if (!OperatingSystem.IsLinux() || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY")))
        {
            return true;
        }

        return !string.IsNullOrEmpty(environment("DISPLAY")) && XDisplayAnswers();
    }

    private static bool XDisplayAnswers()
    {
        try
        {
            var display = NativeQuiet.Run(() => XOpenDisplay(0));
            if (display == 0)
            {
                return false;
            }

            XCloseDisplay(display);
            return true;
        }
        catch (DllNotFoundException)
        {
            // No X library to ask: let the window library try.
            return true;
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
