using System.Numerics;
using CloneGym.Desktop.Ui;

namespace CloneGym.Desktop.Tests.Ui;

public sealed class UiFontTests
{
    // Raylib's atlas is grey 255 everywhere with the glyphs' coverage as alpha, and a white
    // corner of its own. A glyph anywhere in the corner's clear square would catch the white in
    // its mipmaps, so then there is none.
    [Theory]
    [InlineData(2048, 1024, -1, -1, 1992f, 968f)]
    [InlineData(512, 256, -1, -1, 456f, 200f)]
    [InlineData(2048, 1024, 1920, 896, null, null)]
    [InlineData(2048, 1024, 2044, 1023, null, null)]
    [InlineData(2048, 1024, 1919, 1023, 1992f, 968f)]
    [InlineData(100, 1024, -1, -1, null, null)]
    public void The_white_block_goes_in_the_empty_corner_and_nowhere_else(int width, int height, int glyphX, int glyphY, float? whiteX, float? whiteY)
    {
        var atlas = new byte[width * height * 2];
        for (var i = 0; i < atlas.Length; i += 2)
        {
            atlas[i] = 255;
        }

        // Raylib's own white corner, three texels square, is no glyph.
        for (var y = height - 3; y < height; y++)
        {
            for (var x = width - 3; x < width; x++)
            {
                atlas[((y * width) + x) * 2 + 1] = 255;
            }
        }

        if (glyphX >= 0)
        {
            atlas[((glyphY * width) + glyphX) * 2 + 1] = 40;
        }

        var before = (byte[])atlas.Clone();
        var white = UiFont.PlaceWhite(atlas, width, height);

        if (whiteX is null)
        {
            Assert.Null(white);
            Assert.Equal(before, atlas);
            return;
        }

        Assert.Equal(new Vector2(whiteX.Value, whiteY!.Value), white);
        var wrong = Enumerable.Range(0, width * height).FirstOrDefault(i =>
        {
            var (x, y) = (i % width, i / width);
            var inBlock = Math.Abs(x + 0.5f - whiteX.Value) < 8f && Math.Abs(y + 0.5f - whiteY.Value) < 8f;
            return atlas[(i * 2) + 1] != (inBlock ? 255 : before[(i * 2) + 1]) || atlas[i * 2] != 255;
        }, -1);
        Assert.True(wrong < 0, $"texel {wrong % width},{wrong / width}");
    }
}
