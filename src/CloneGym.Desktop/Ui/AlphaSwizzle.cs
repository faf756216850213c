using CloneGym.Desktop.Rendering;

namespace CloneGym.Desktop.Ui;

/// <summary>
/// Has a one-channel texture read as white with that channel as its alpha, through the GL's own
/// swizzle: a glyph atlas stored so takes one byte a texel instead of the two of raylib's
/// grey-and-alpha format, and samples to the same colour. Raylib has no call for it, so the two
/// GL functions are looked up (<see cref="GlEntryPoints"/>); where they are not found, the caller
/// keeps the two-channel atlas.
/// </summary>
public static unsafe class AlphaSwizzle
{
    private const int Texture2D = 0x0DE1;
    private const int TextureSwizzleRgba = 0x8E46;
    private const int One = 1;
    private const int Red = 0x1903;

    private static readonly (nint Bind, nint Parameter) _gl = Find();

    public static bool Available => _gl.Bind != 0 && _gl.Parameter != 0;

    /// <summary>Sets the swizzle on texture <paramref name="id"/>; false when the GL calls were not found.</summary>
    public static bool Apply(uint id)
    {
        if (!Available)
        {
            return false;
        }

        var bind = (delegate* unmanaged<int, uint, void>)_gl.Bind;
        var parameter = (delegate* unmanaged<int, int, int*, void>)_gl.Parameter;
        var mask = stackalloc int[] { One, One, One, Red };
        bind(Texture2D, id);
        parameter(Texture2D, TextureSwizzleRgba, mask);
        bind(Texture2D, 0);
        return true;
    }

    private static (nint, nint) Find() => (GlEntryPoints.Find("glBindTexture"), GlEntryPoints.Find("glTexParameteriv"));
}
