using Raylib_cs;

namespace CloneGym.Desktop.Rendering;

/// <summary>
/// Hands what the frame has drawn so far to the driver at once instead of at the end of the
/// frame. A software driver starts its rasteriser threads on it then, so they fill those pixels
/// while the main thread goes on preparing the rest; a GPU driver just sends its commands early.
/// </summary>
public static unsafe class DrawSubmission
{
    private static readonly delegate* unmanaged<void> Flush = (delegate* unmanaged<void>)GlEntryPoints.Find("glFlush");

    public static void Submit()
    {
        Rlgl.DrawRenderBatchActive();
        if (Flush != null)
        {
            Flush();
        }
    }
}
