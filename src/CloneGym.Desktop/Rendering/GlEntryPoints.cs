using System.Runtime.InteropServices;

namespace CloneGym.Desktop.Rendering;

/// <summary>
/// GL functions raylib does not wrap, found where raylib found its own: raylib loads them through
/// glad for the current context and exports glad's pointers. A raylib that does not export them
/// falls back on the system's GL library, which has the functions GL has always had.
/// </summary>
public static unsafe class GlEntryPoints
{
    /// <summary>The entry point of GL function <paramref name="name"/> (e.g. "glFlush"), or zero
    /// when neither place has it. Ask once the window is open.</summary>
    public static nint Find(string name)
    {
        if (NativeLibrary.TryLoad("raylib", typeof(GlEntryPoints).Assembly, null, out var raylib)
            && NativeLibrary.TryGetExport(raylib, "glad_" + name, out var slot)
            && *(nint*)slot != 0)
        {
            return *(nint*)slot;
        }

        var system = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        return NativeLibrary.TryLoad(system, out var gl) && NativeLibrary.TryGetExport(gl, name, out var entry) ? entry : 0;
    }
}
