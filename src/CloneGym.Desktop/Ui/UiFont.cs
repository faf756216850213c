using System.Numerics;
using Raylib_cs;

namespace CloneGym.Desktop.Ui;

/// <summary>The UI font: a system TrueType sans rasterised once at a large size and drawn
/// smaller through mipmaps and smooth filtering, so 20 px labels and 90 px banners both stay
/// crisp. Falls back to raylib's built-in font when no usable font is found.</summary>
public sealed class UiFont : IDisposable
{
    public const int AtlasSize = 96;

    // Raylib's own spacing between glyphs in the atlas, so that filtering never bleeds a neighbour in.
    private const int GlyphPadding = 4;

    // The white block shapes are drawn from (see ShapesSource) sits in the atlas's bottom-right
    // corner, which the glyphs packed from the top-left leave empty, this far from any glyph: text
    // would have to be drawn at 3 px for its mipmaps to reach that far. Sixteen texels on a
    // sixteen-texel grid, it stays whole at every mipmap level up to the fourth.
    private const int WhiteClearance = 64;
    private const int WhiteSide = 16;
    private const int RaylibWhite = 3;

    private readonly bool _owned;

    private UiFont(Font font, string source, bool owned, Vector2? white = null)
    {
        Font = font;
        Source = source;
        _owned = owned;
        White = white;
    }

    public Font Font { get; }

    /// <summary>The middle of a white block in the atlas that shapes can be drawn from, in
    /// texels; null where the atlas had no room for one.</summary>
    public Vector2? White { get; }

    /// <summary>The file the glyphs came from, or "raylib default".</summary>
    public string Source { get; }

    public bool IsTrueType => _owned;

    public int GlyphCount => Font.GlyphCount;

    /// <summary>ASCII, Latin-1 (accented letters, ×) and the few symbols the HUD uses.</summary>
    public static int[] Codepoints()
    {
        var points = new List<int>();
        for (var c = 32; c <= 126; c++)
        {
            points.Add(c);
        }

        for (var c = 160; c <= 255; c++)
        {
            points.Add(c);
        }

        points.AddRange([0x2022, 0x2026, 0x2013, 0x2014, 0x2019, 0x201C, 0x201D, 0x20AC]);
        return [.. points];
    }

    /// <summary>Loads the font at <paramref name="path"/> (as <see cref="FontLocator"/> found it),
    /// or raylib's own when null or unusable; call after the window exists.</summary>
    public static UiFont Load(string? path)
    {
        if (path is not null)
        {
            try
            {
                var bytes = File.ReadAllBytes(path);
                var codepoints = Codepoints();
                var (font, white) = Rasterise(bytes, codepoints);
                if (Raylib.IsFontValid(font) && font.GlyphCount >= codepoints.Length / 2 && font.BaseSize == AtlasSize)
                {
                    var texture = font.Texture;
                    Raylib.GenTextureMipmaps(ref texture);
                    font.Texture = texture;
                    Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
                    FreeGlyphImages(font);
                    return new UiFont(font, path, owned: true, white);
                }

                Raylib.UnloadFont(font);
            }
            catch (IOException)
            {
            }
            catch (UnauthorizedAccessException)
            {
            }
        }

        return new UiFont(Raylib.GetFontDefault(), "raylib default", owned: false);
    }

    /// <summary>What raylib's own loading from memory does, but with the atlas uploaded as
    /// <see cref="Upload"/> says; the glyphs are packed the same, so text is placed the same.</summary>
    private static unsafe (Font Font, Vector2? White) Rasterise(byte[] bytes, int[] codepoints)
    {
        GlyphInfo* glyphs;
        fixed (byte* data = bytes)
        fixed (int* points = codepoints)
        {
            glyphs = Raylib.LoadFontData(data, bytes.Length, AtlasSize, points, codepoints.Length, FontType.Default);
        }

        if (glyphs == null)
        {
            return default;
        }

        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, AtlasSize, GlyphPadding, 0);
        var white = atlas.Format == PixelFormat.UncompressedGrayAlpha
            ? PlaceWhite(new Span<byte>(atlas.Data, atlas.Width * atlas.Height * 2), atlas.Width, atlas.Height)
            : null;
        var font = new Font
        {
            BaseSize = AtlasSize,
            GlyphCount = codepoints.Length,
            GlyphPadding = GlyphPadding,
            Glyphs = glyphs,
            Recs = recs,
            Texture = Upload(atlas),
        };
        Raylib.UnloadImage(atlas);
        return (font, white);
    }

    /// <summary>Makes a white block in the bottom-right corner of a grey-and-alpha atlas when no
    /// glyph comes near it, and gives its middle; null, and the atlas left as it was, otherwise.
    /// Raylib's own white there is a corner of three texels: too small to stay white in the
    /// mipmaps, which the smallest shapes read.</summary>
    internal static Vector2? PlaceWhite(Span<byte> grayAlpha, int width, int height)
    {
        var clear = WhiteClearance * 2;
        if (width < clear || height < clear)
        {
            return null;
        }

        for (var y = height - clear; y < height; y++)
        {
            for (var x = width - clear; x < width; x++)
            {
                // Raylib puts a white of three texels in the very corner itself.
                var raylibs = x >= width - RaylibWhite && y >= height - RaylibWhite;
                if (grayAlpha[((y * width) + x) * 2 + 1] != 0 && !raylibs)
                {
                    return null;
                }
            }
        }

        var left = (width - WhiteClearance) & ~(WhiteSide - 1);
        var top = (height - WhiteClearance) & ~(WhiteSide - 1);
        for (var y = top; y < top + WhiteSide; y++)
        {
            grayAlpha.Slice(((y * width) + left) * 2, WhiteSide * 2).Fill(255);
        }

        return new Vector2(left + (WhiteSide / 2), top + (WhiteSide / 2));
    }

    /// <summary>The atlas as a one-byte-a-texel texture read as white with that byte as alpha
    /// where the GL can be told so (2 MB instead of 4, and its mipmaps likewise); raylib's own
    /// grey-and-alpha texture where it cannot.</summary>
    private static unsafe Texture2D Upload(Image atlas)
    {
        if (!AlphaSwizzle.Available || atlas.Format != PixelFormat.UncompressedGrayAlpha)
        {
            return Raylib.LoadTextureFromImage(atlas);
        }

        var texels = atlas.Width * atlas.Height;
        var alpha = new Image
        {
            Width = atlas.Width,
            Height = atlas.Height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedGrayscale,
            Data = Raylib.MemAlloc((uint)texels),
        };
        var from = (byte*)atlas.Data;
        var to = (byte*)alpha.Data;
        for (var i = 0; i < texels; i++)
        {
            to[i] = from[(2 * i) + 1];
        }

        var texture = Raylib.LoadTextureFromImage(alpha);
        Raylib.UnloadImage(alpha);
        if (!AlphaSwizzle.Apply(texture.Id))
        {
            Raylib.UnloadTexture(texture);
            return Raylib.LoadTextureFromImage(atlas);
        }

        return texture;
    }

    /// <summary>Drops raylib's CPU copy of every glyph: text is drawn from the atlas alone, and
    /// the copies of two hundred glyphs at the atlas size are a megabyte kept for nothing.</summary>
    private static unsafe void FreeGlyphImages(Font font)
    {
        for (var i = 0; i < font.GlyphCount; i++)
        {
            Raylib.UnloadImage(font.Glyphs[i].Image);
            font.Glyphs[i].Image = default;
        }
    }

    public void Dispose()
    {
        if (_owned)
        {
            ShapesSource.Reset();
            Raylib.UnloadFont(Font);
        }
    }
}
