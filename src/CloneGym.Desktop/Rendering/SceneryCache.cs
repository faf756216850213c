using System.Runtime.InteropServices;
using Raylib_cs;

namespace CloneGym.Desktop.Rendering;

/// <summary>
/// A kept picture of the sky and the scenery, colour and depth, the size of the screen. While the
/// camera stands still it is copied onto the screen instead of drawing the scenery again, and the
/// moving parts are drawn over it against its depth, as they would be against the scenery itself.
/// </summary>
public sealed partial class SceneryCache : IDisposable
{
    private const int ReadFramebuffer = 0x8CA8;
    private const int DrawFramebuffer = 0x8CA9;
    private const int ColorAndDepth = 0x4000 | 0x0100;

    private RenderTexture2D _target;
    private int _width;
    private int _height;

    /// <summary>False once the driver could not make the copy's target: the scenery is then always drawn.</summary>
    public bool Available { get; private set; } = true;

    /// <summary>Starts drawing into the copy, made anew at this size if it has another; end with
    /// <see cref="End"/>. False, with nothing begun, when the target cannot be made.</summary>
    public bool TryBegin(int width, int height)
    {
        if (width != _width || height != _height)
        {
            Dispose();
            _target = OffscreenTarget.Load(width, height, depth: true);
            _width = width;
            _height = height;
            if (!Rlgl.FramebufferComplete(_target.Id))
            {
                Dispose();
                Available = false;
                return false;
            }
        }

        Raylib.BeginTextureMode(_target);
        return true;
    }

    public void End() => Raylib.EndTextureMode();

    /// <summary>Replaces the screen's colour and depth with the copy's.</summary>
    public void CopyToScreen()
    {
        Rlgl.DrawRenderBatchActive();
        BindFramebuffer(ReadFramebuffer, _target.Id);
        BindFramebuffer(DrawFramebuffer, 0);
        BlitFramebuffer(0, 0, _width, _height, 0, 0, _width, _height, ColorAndDepth);
        Rlgl.DisableFramebuffer();
    }

    public void Dispose()
    {
        if (_width == 0)
        {
            return;
        }

        Raylib.UnloadRenderTexture(_target);
        _width = 0;
        _height = 0;
    }

    [LibraryImport("raylib", EntryPoint = "rlBindFramebuffer")]
    private static partial void BindFramebuffer(int target, uint framebuffer);

    [LibraryImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    private static partial void BlitFramebuffer(int srcX, int srcY, int srcWidth, int srcHeight, int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);
}
