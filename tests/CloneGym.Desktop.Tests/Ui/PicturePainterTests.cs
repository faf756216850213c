using CloneGym.Desktop.Ui;
using Raylib_cs;

namespace CloneGym.Desktop.Tests.Ui;

public sealed class PicturePainterTests
{
    // A coin rising and drifting at an uneven speed lands on a new sub-pixel place every frame;
    // on quarter pixels its pictures come down to a few kept copies, each within an eighth of a
    // pixel of where the coin really is.
    [Theory]
    [InlineData(0.37f, 1.13f)]
    [InlineData(0.05f, -2.71f)]
    [InlineData(-0.61f, 0.5f)]
    public void A_gliding_icon_needs_at_most_sixteen_kept_copies(float stepX, float stepY)
    {
        var keys = new HashSet<PictureKey>();
        for (var frame = 0; frame < 240; frame++)
        {
            var box = new Rectangle(100.3f + stepX * frame, 600.8f + stepY * frame, 32f, 32f);
            var snapped = PicturePainter.OnQuarterPixels(box);
            Assert.InRange(snapped.X - box.X, -0.125f, 0.125f);
            Assert.InRange(snapped.Y - box.Y, -0.125f, 0.125f);
            Assert.Equal((box.Width, box.Height), (snapped.Width, snapped.Height));
            keys.Add(PicturePainter.Key(PictureKind.Sprite, snapped, "coin", extra: 255));
        }

        Assert.InRange(keys.Count, 1, 16);
    }
}
