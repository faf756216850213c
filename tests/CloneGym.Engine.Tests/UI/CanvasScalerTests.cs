/*
 * Checks how CanvasScaler turns screen size, reference resolution and match value into one scale
 * factor, and how that factor sizes the canvas. Each test changes inputs, ticks once so a layout
 * pass can pick them up, then reads the results. Two tests use UiRig; the last builds its own
 * runtime so that the scaler keeps its defaults.
 */
using System.Numerics;
using CloneGym.Engine.Core;
using CloneGym.Engine.UI;

namespace CloneGym.Engine.Tests.UI;

public sealed class CanvasScalerTests
{
    // Reference 1080x1920. Width ratio w, height ratio h; the factor is w^(1-m) * h^m.
    [Theory]
    [InlineData(1080, 1920, 0f, 1f)]
    [InlineData(1080, 1920, 1f, 1f)]
    [InlineData(540, 960, 0f, 0.5f)]
    [InlineData(540, 960, 0.5f, 0.5f)]
    [InlineData(1920, 1080, 0f, 1.7777778f)]
    [InlineData(1920, 1080, 1f, 0.5625f)]
    [InlineData(1920, 1080, 0.5f, 1f)]
    [InlineData(1536, 2048, 0f, 1.4222222f)]
    [InlineData(1536, 2048, 1f, 1.0666667f)]
    [InlineData(1536, 2048, 0.5f, 1.2316806f)]
    public void Scale_factor_blends_width_and_height_ratios_in_log_space(int width, int height, float match, float expected)
    {
        using var rig = new UiRig(width, height);

        // For 1920x1080 at match 0.5 the ratios are 1.7778 and 0.5625; their product is 1, so the
        // factor is 1, where a plain average would give about 1.17.
        rig.Scaler.matchWidthOrHeight = match;
        rig.Tick();

        Assert.Equal(expected, rig.Scaler.scaleFactor, 4);
        Assert.Equal(expected, rig.Scaler.ComputeScaleFactor(width, height), 4);
    }

    [Fact]
    public void A_changed_reference_resolution_is_picked_up_by_the_next_layout_pass()
    {
        using var rig = new UiRig(1080, 1920);

        rig.Scaler.referenceResolution = new Vector2(540f, 960f);
        rig.Tick();

        // The screen is 1080 wide, so 1080 / 540 gives factor 2 and the canvas spans 1080 / 2 =
        // 540 units.
        Assert.Equal(2f, rig.Scaler.scaleFactor, 4);
        Assert.Equal(540f, rig.Canvas.rectTransform.rect.width, 3);
    }

    [Fact]
    public void A_new_scaler_is_designed_for_a_1080_by_1920_portrait_screen_matched_by_width()
    {
        using var runtime = new Runtime(new RuntimeOptions());
        runtime.Screen.width = 540;
        runtime.Screen.height = 1200;
        var scaler = new GameObject("Canvas", typeof(Canvas)).AddComponent<CanvasScaler>();

        runtime.Tick(0.02f);

        Assert.Equal((new Vector2(1080f, 1920f), 0f), (scaler.referenceResolution, scaler.matchWidthOrHeight));
        Assert.Equal(0.5f, scaler.scaleFactor, 5);
        // Width matching gives 540 / 1080 = 0.5, so the 1200-pixel height becomes 1200 / 0.5 =
        // 2400 units, not the reference 1920.
        Assert.Equal(2400f, scaler.GetComponent<Canvas>()!.rectTransform.rect.height, 2);
    }
}
