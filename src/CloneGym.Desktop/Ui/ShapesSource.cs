using System.Numerics;
using Raylib_cs;

namespace CloneGym.Desktop.Ui;

/// <summary>
/// Where raylib's shapes (panels, bars, rings, stars) take their white from. The UI turns from
/// text to shapes to kept pictures and back dozens of times a frame, and each change of texture
/// costs the software driver a copy of its whole pipeline state, some 33 KB, in the memory of the
/// frame it is binning: a screen drawn afresh came to 9 MB, a third of it such copies, and the
/// driver keeps a finished frame's memory until it reuses the slot. Shapes drawn from a white
/// block of the texture just used need no change. They read one texel's width round the middle
/// of the block, which filters to exactly white as raylib's own shapes texture does; only a few
/// edge pixels come out one step of 255 apart, where the driver blends them another way.
/// </summary>
public static class ShapesSource
{
    private static uint _following;
    private static Texture2D _raylibs;
    private static Rectangle _raylibsRect;

    /// <summary>Shapes from now on come from the white block of <paramref name="texture"/> whose
    /// middle is at <paramref name="white"/> (in texels).</summary>
    public static void Follow(Texture2D texture, Vector2 white)
    {
        if (texture.Id == _following)
        {
            return;
        }

        if (_following == 0)
        {
            _raylibs = Raylib.GetShapesTexture();
            _raylibsRect = Raylib.GetShapesTextureRectangle();
        }

        Raylib.SetShapesTexture(texture, new Rectangle(white.X - 0.5f, white.Y - 0.5f, 1f, 1f));
        _following = texture.Id;
    }

    /// <summary>Shapes come from raylib's own texture again: before a followed texture is unloaded
    /// or drawn into.</summary>
    public static void Reset()
    {
        if (_following == 0)
        {
            return;
        }

        Raylib.SetShapesTexture(_raylibs, _raylibsRect);
        _following = 0;
    }
}
