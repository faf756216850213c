using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace CloneGym.Desktop.Host;

/// <summary>
/// Every press and release of the left mouse button, in order, with where the pointer was. raylib
/// only keeps whether a button is down at each frame, so a click quicker than a frame would never
/// be seen; the window library inside raylib reports each one, through a callback this hook puts
/// in front of raylib's own (which it still calls). Those functions are not exported, so they are
/// looked up in the library's symbol table; when that fails the host falls back to the held state.
/// </summary>
public static unsafe class MouseButtonHook
{
    private const string SetCallback = "glfwSetMouseButtonCallback";
    private const string CurrentContext = "glfwGetCurrentContext";
    private const string Anchor = "InitWindow";

    private static readonly List<(bool Down, Vector2 Position)> _events = [];
    private static delegate* unmanaged<nint, int, int, int, void> _raylib;

    public static bool Installed { get; private set; }

    /// <summary>Puts the hook in place; call once the window is open. False when it cannot be.</summary>
    public static bool TryInstall()
    {
        if (Installed)
        {
            return true;
        }

        try
        {
            if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, DllImportSearchPath.AssemblyDirectory | DllImportSearchPath.SafeDirectories, out var library) ||
                !NativeLibrary.TryGetExport(library, Anchor, out var anchor) ||
                LoadedPath("libraylib") is not { } path)
            {
                return false;
            }

            var symbols = ElfSymbols.Find(path, [SetCallback, CurrentContext, Anchor]);
            if (!symbols.TryGetValue(SetCallback, out var set) || !symbols.TryGetValue(CurrentContext, out var context) || !symbols.TryGetValue(Anchor, out var anchorValue))
            {
                return false;
            }

            var loadBase = (ulong)anchor - anchorValue;
            var window = ((delegate* unmanaged<nint>)(nint)(loadBase + context))();
            if (window == 0)
            {
                return false;
            }

            var install = (delegate* unmanaged<nint, delegate* unmanaged<nint, int, int, int, void>, delegate* unmanaged<nint, int, int, int, void>>)(nint)(loadBase + set);
            _raylib = install(window, &OnButton);
            Installed = true;
            return true;
        }
        catch (IOException)
        {
            return false;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Hands over the presses and releases since the last call, oldest first, in window pixels
    /// from the top left. They replace what <paramref name="into"/> held, so one list serves every frame.</summary>
    public static void Drain(List<(bool Down, Vector2 At)> into)
    {
        into.Clear();
        into.AddRange(_events);
        _events.Clear();
    }

    [UnmanagedCallersOnly]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        if (_raylib != null)
        {
            _raylib(window, button, action, mods);
        }

        // Left button only; 1 is a press, 0 a release (2, a repeat, is not a click).
        if (button == 0 && action is 0 or 1)
        {
            _events.Add((action == 1, Raylib.GetMousePosition()));
        }
    }

    private static string? LoadedPath(string name)
    {
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            var at = line.IndexOf('/');
            if (at >= 0 && line.AsSpan(at).Contains(name, StringComparison.Ordinal))
            {
                return line[at..];
            }
        }

        return null;
    }
}
