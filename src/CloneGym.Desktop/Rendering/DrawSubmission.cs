using System.Runtime.InteropServices;
using Raylib_cs;

namespace CloneGym.Desktop.Rendering;

/// <summary>
/// Hands what the frame has drawn so far to the driver at once instead of at the end of the
/// frame. A software driver starts its rasteriser threads on it then, so they fill those pixels
/// while the main thread goes on preparing the rest; a GPU driver just sends its commands early.
/// </summary>
public static unsafe class DrawSubmission
{
    // raylib loads the GL entry points through glad and exports glad's pointers; a raylib that
    // does not is flushed through the system's GL library, and one without either goes unflushed.
    private static readonly delegate* unmanaged<void> Flush = FindFlush();

    public static void Submit()
    {
        Rlgl.DrawRenderBatchActive();
        if (Flush != null)
        {
            Flush();
        }
    }

    private static delegate* unmanaged<void> FindFlush()
    {
        if (NativeLibrary.TryLoad("raylib", typeof(DrawSubmission).Assembly, null, out var raylib)
            && NativeLibrary.TryGetExport(raylib, "glad_glFlush", out var slot)
            && *(nint*)slot != 0)
        {
            return (delegate* unmanaged<void>)*(nint*)slot;
        }

        var system = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        return NativeLibrary.TryLoad(system, out var gl) && NativeLibrary.TryGetExport(gl, "glFlush", out var flush)
            ? (delegate* unmanaged<void>)flush
            : null;
    }
}
