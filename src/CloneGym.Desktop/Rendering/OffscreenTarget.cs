using Raylib_cs;

namespace CloneGym.Desktop.Rendering;

/// <summary>Render targets made by hand: raylib's own always come with a depth buffer, which
/// would double the memory of a target that needs none.</summary>
public static class OffscreenTarget
{
    /// <summary>An RGBA colour texture in a framebuffer of its own, with raylib's depth
    /// renderbuffer when asked, so colour and depth can both be copied onto the screen.</summary>
    public static unsafe RenderTexture2D Load(int width, int height, bool depth)
    {
        var target = new RenderTexture2D { Id = Rlgl.LoadFramebuffer() };
        Rlgl.EnableFramebuffer(target.Id);
        target.Texture = new Texture2D
        {
            Id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1),
            Width = width,
            Height = height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        Rlgl.FramebufferAttach(target.Id, target.Texture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        if (depth)
        {
            target.Depth = new Texture2D { Id = Rlgl.LoadTextureDepth(width, height, true), Width = width, Height = height };
            Rlgl.FramebufferAttach(target.Id, target.Depth.Id, FramebufferAttachType.Depth, FramebufferAttachTextureType.Renderbuffer, 0);
        }

        Rlgl.DisableFramebuffer();
        return target;
    }
}
