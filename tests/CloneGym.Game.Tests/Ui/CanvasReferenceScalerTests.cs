/*
 * Checks how CanvasReferenceScaler fits a layout of 1080x1920 to different screens. From about
 * 9:16 upward it takes a reference height of the screen's own shape and matches the width; on
 * wider screens it keeps 1080x1920 and matches the height. The uiScale then multiplies that fit,
 * but only as far as the canvas stays 1080 units wide. Each test sets up a bare canvas with
 * BuildCanvas and ticks twice, so that the reference and match values have reached the
 * CanvasScaler's scaleFactor before it is read.
 */
using System.Numerics;
using CloneGym.Engine.Core;
using CloneGym.Engine.UI;
using CloneGym.Game.Ui;

namespace CloneGym.Game.Tests.Ui;

public sealed class CanvasReferenceScalerTests
{
    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(720, 1600)]
    public void A_phone_at_least_as_tall_as_9_16_gets_a_reference_height_of_its_own_shape_and_keeps_width_matching(int width, int height)
    {
        using var runtime = new Runtime(new RuntimeOptions { Seed = 1 });
        var (scaler, reference) = BuildCanvas(runtime, width, height);

        runtime.Tick(1f / 60f);
        runtime.Tick(1f / 60f);

        var aspect = (float)height / width;
        // For 720x1600 the aspect is 2.222, which gives a reference of 1080x2400 and a scale
        // factor of 720 / 1080 = 0.667.
        Assert.Equal(new Vector2(1080f, 1080f * aspect), reference.GetScreenReferenceResolution());
        Assert.Equal(0f, scaler.matchWidthOrHeight);
        // Width matching on a reference of the screen's own shape: the whole canvas fits exactly.
        Assert.Equal(width / 1080f, scaler.scaleFactor, 4);
    }

    [Fact]
    public void A_3_4_tablet_keeps_the_reference_and_matches_the_height()
    {
        using var runtime = new Runtime(new RuntimeOptions { Seed = 1 });
        var (scaler, reference) = BuildCanvas(runtime, 1536, 2048);

        runtime.Tick(1f / 60f);
        runtime.Tick(1f / 60f);

        Assert.Equal(new Vector2(1080f, 1920f), reference.GetScreenReferenceResolution());
        Assert.Equal(1f, scaler.matchWidthOrHeight);
        // The factor is 1.067, which makes the canvas 1536 / 1.067 = 1440 units wide, so the 1080
        // of the layout fit with room to spare.
        Assert.Equal(2048f / 1920f, scaler.scaleFactor, 4);
    }

    [Fact]
    public void The_fit_follows_every_size_change_and_a_size_seen_before_fits_as_it_did()
    {
        using var runtime = new Runtime(new RuntimeOptions { Seed = 1 });
        var (scaler, reference) = BuildCanvas(runtime, 1080, 2340);
        (int Width, int Height)[] sizes = [(1080, 2340), (960, 540), (1080, 1920), (800, 600), (1080, 1920), (1536, 2048), (1080, 2340)];

        // Tall and wide sizes alternate and two of them return, so a match value or reference left
        // over from the previous size would be caught.
        foreach (var (width, height) in sizes)
        {
            runtime.Screen.width = width;
            runtime.Screen.height = height;
            runtime.Tick(1f / 60f);
            runtime.Tick(1f / 60f);

            var aspect = (float)height / width;
            // The limit lies just under 16 / 9 = 1.7778, so that 1080x1920 itself counts as tall.
            var tall = aspect >= 1.777f;
            Assert.Equal(tall ? new Vector2(1080f, 1080f * aspect) : new Vector2(1080f, 1920f), reference.GetScreenReferenceResolution());
            Assert.Equal(tall ? 0f : 1f, scaler.matchWidthOrHeight);
            Assert.Equal(tall ? width / 1080f : height / 1920f, scaler.scaleFactor, 4);
        }
    }

    /// <summary>
    /// The room to grow is the plain canvas width over 1080. At 800x600 the plain factor is 0.3125
    /// and the canvas 2560 wide, so 1.3 is given in full; at 540x1200 it is already 1080 wide and
    /// 1.2 is cut to 1. Shrinking to 0.8 only widens the canvas and is given as asked.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1.3f, 1f)]
    [InlineData(1080, 1920, 0.8f, 0.8f)]
    [InlineData(540, 1200, 1.2f, 1f)]
    [InlineData(1920, 1080, 1.3f, 1.3f)]
    [InlineData(800, 600, 1.3f, 1.3f)]
    [InlineData(800, 600, 0.8f, 0.8f)]
    public void The_ui_scale_grows_or_shrinks_the_fit_but_never_past_the_layouts_width(int width, int height, float asked, float given)
    {
        using var runtime = new Runtime(new RuntimeOptions { Seed = 1 });
        var (scaler, reference) = BuildCanvas(runtime, width, height);
        runtime.Tick(1f / 60f);
        runtime.Tick(1f / 60f);
        var plain = scaler.scaleFactor;

        reference.uiScale = asked;
        runtime.Tick(1f / 60f);
        runtime.Tick(1f / 60f);

        Assert.Equal(given, reference.appliedScale, 3);
        Assert.Equal(plain * given, scaler.scaleFactor, 3);
        // The half unit allows for rounding in the division.
        Assert.True(width / scaler.scaleFactor >= 1080f - 0.5f, "the canvas is narrower than the layout");
    }

    private static (CanvasScaler Scaler, CanvasReferenceScaler Reference) BuildCanvas(Runtime runtime, int width, int height)
    {
        // The size is set before the components exist, so their first frame already fits the
        // screen under test.
        runtime.Screen.width = width;
        runtime.Screen.height = height;
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var scaler = canvas.AddComponent<CanvasScaler>();
        scaler.referenceResolution = new Vector2(1080f, 1920f);
        return (scaler, canvas.AddComponent<CanvasReferenceScaler>());
    }
}
