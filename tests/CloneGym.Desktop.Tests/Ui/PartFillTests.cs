using CloneGym.Desktop.Ui;
using CloneGym.Engine.UI;
using Raylib_cs;

namespace CloneGym.Desktop.Tests.Ui;

/// <summary>A part-filled bar is its full picture cut short: the cut must leave exactly the
/// pixels a scissor around the fill would, wherever the picture's box and its padding lie.</summary>
public sealed class PartFillTests
{
    public static TheoryData<float, float, float, float, float, FillMethod> Fills => new()
    {
        // A bar on whole pixels, a third full.
        { 20f, 40f, 90f, 12f, 1f / 3f, FillMethod.Horizontal },
        // Off the pixel grid: the clip's start is floored, its length rounded up.
        { 20.6f, 40.3f, 90.2f, 12.5f, 0.5f, FillMethod.Horizontal },
        // A star filling from the bottom up.
        { 300.25f, 81.75f, 22f, 22f, 0.4f, FillMethod.Vertical },
        // Barely started: a sliver still shows one column.
        { 7.9f, 5.1f, 60f, 10f, 0.001f, FillMethod.Horizontal },
        // All but full.
        { 0.5f, 0.5f, 33f, 33f, 0.998f, FillMethod.Vertical },
    };

    [Theory]
    [MemberData(nameof(Fills))]
    public void The_cut_copy_keeps_the_pixels_a_scissor_keeps(float x, float y, float width, float height, float amount, FillMethod method)
    {
        var box = new Rectangle(x, y, width, height);
        var clip = UiPainter.FillClip(box, amount, method);
        // The kept copy lies on whole pixels with a pixel of padding around the box.
        var whole = new Rectangle(MathF.Floor(x) - 1f, MathF.Floor(y) - 1f, MathF.Ceiling(x - MathF.Floor(x) + width) + 2f, MathF.Ceiling(y - MathF.Floor(y) + height) + 2f);

        var cut = PictureCache.Cut(whole, clip);

        Assert.NotNull(cut);
        var shown = cut.Value;
        for (var py = (int)whole.Y - 2; py < whole.Y + whole.Height + 2; py++)
        {
            for (var px = (int)whole.X - 2; px < whole.X + whole.Width + 2; px++)
            {
                var inCopy = px >= whole.X && px < whole.X + whole.Width && py >= whole.Y && py < whole.Y + whole.Height;
                var inScissor = px >= clip.X && px < clip.X + clip.Width && py >= clip.Y && py < clip.Y + clip.Height;
                var inCut = px >= shown.X && px < shown.X + shown.Width && py >= shown.Y && py < shown.Y + shown.Height;
                Assert.True((inCopy && inScissor) == inCut, $"pixel {px},{py}: copy {inCopy}, scissor {inScissor}, cut {inCut}");
            }
        }
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, 0.25f, 10f, 20f, 10f, 16f)]
    [InlineData(FillMethod.Vertical, 0.25f, 10f, 32f, 40f, 4f)]
    public void A_straight_fill_runs_from_the_left_or_from_the_bottom(FillMethod method, float amount, float x, float y, float width, float height)
    {
        Assert.Equal(new Rectangle(x, y, width, height), UiPainter.FillClip(new Rectangle(10f, 20f, 40f, 16f), amount, method));
    }

    [Fact]
    public void A_clip_beside_the_copy_shows_none_of_it_and_no_clip_shows_all()
    {
        var whole = new Rectangle(100f, 100f, 20f, 20f);

        Assert.Null(PictureCache.Cut(whole, new Rectangle(120f, 100f, 10f, 20f)));
        Assert.Null(PictureCache.Cut(whole, new Rectangle(100f, 80f, 20f, 20f)));
        Assert.Equal(whole, PictureCache.Cut(whole, null));
    }
}
