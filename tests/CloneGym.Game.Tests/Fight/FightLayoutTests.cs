/*
 * Measures the fight screen's tap gauge and its two result cards at a portrait and two landscape
 * window sizes. Stage builds a fight from a save with raised training levels and a given window
 * size; the tests then compare screen rectangles through AssertInside and Overlap.
 */
using CloneGym.Engine.Core;
using CloneGym.Engine.UI;
using CloneGym.Game.Tests.Ui;

namespace CloneGym.Game.Tests.Fight;

public sealed class FightLayoutTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(960, 540)]
    [InlineData(1280, 720)]
    public void The_gauge_stays_inside_its_panel_and_its_hub_clear_of_the_tap_caption(int width, int height)
    {
        using var stage = Stage(width, height);
        var gauge = stage.Gauge.transform;
        var panel = Box(gauge);

        foreach (var part in new[] { "Dial", "Fill", "Hub", "Hand", "TapText", "Hint" })
        {
            AssertInside(Box(gauge.Find(part)!), panel, $"the gauge's {part} at {width}x{height}");
        }

        // Being inside the panel does not keep parts off one another, so the hub is also checked
        // against the two captions.
        foreach (var caption in new[] { "Hand", "TapText" })
        {
            Assert.False(Overlap(Box(gauge.Find("Hub")!), Box(gauge.Find(caption)!)), $"the dial's hub overlaps {caption} at {width}x{height}");
        }
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(960, 540)]
    [InlineData(1280, 720)]
    public void On_both_result_cards_the_coin_sits_clear_of_the_amount_and_the_ad_icon_clear_of_its_caption(int width, int height)
    {
        using var stage = Stage(width, height);
        Assert.True(stage.RunToResult());
        // A fight ends with one card showing, so both are switched on by hand to measure them in
        // one run. The tick after this lets the layout settle before the boxes are read.
        stage.Panel(0).SetActive(true);
        stage.Panel(1).SetActive(true);
        stage.Tick();

        foreach (var panel in new[] { stage.Panel(0), stage.Panel(1) })
        {
            var card = panel.transform.Find("Card")!;
            var ad = card.Find("X5Button")!;
            Assert.False(Overlap(Box(card.Find("Coin")!), Box(card.Find("Amount")!)), $"the {panel.name} coin overlaps its amount at {width}x{height}");
            Assert.False(Overlap(Box(ad.Find("AdIcon")!), Box(ad.Find("Caption")!)), $"the {panel.name} ad icon overlaps x5 at {width}x{height}");
            AssertInside(Box(ad.Find("AdIcon")!), Box(ad), $"the {panel.name} ad icon");
            AssertInside(Box(ad.Find("Caption")!), Box(ad), $"the {panel.name} x5 caption");
        }
    }

    private static FightStage Stage(int width, int height)
    {
        var game = ShellGame.Saved(("levelArms", 40), ("levelLegs", 40), ("LevelBody", 40));
        // The window size is set before the stage is created, so the fight scene starts out at
        // that size. The two ticks below let it lay itself out before anything is measured.
        game.Runtime.Screen.width = width;
        game.Runtime.Screen.height = height;
        var stage = new FightStage(game);
        stage.Tick(2);
        return stage;
    }

    /// <summary>
    /// Allows half a pixel on each side for rounding, and puts both boxes in the failure text.
    /// </summary>
    private static void AssertInside(Rect inner, Rect outer, string what) =>
        Assert.True(inner.xMin >= outer.xMin - 0.5f && inner.yMin >= outer.yMin - 0.5f && inner.xMax <= outer.xMax + 0.5f && inner.yMax <= outer.yMax + 0.5f, $"{what} at {inner} leaves {outer}");

    private static Rect Box(Transform t) => t.GetComponent<RectTransform>()!.GetScreenRect();

    /// <summary>
    /// Touching edges do not count as overlap, because every comparison is strict.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.xMin < b.xMax && b.xMin < a.xMax && a.yMin < b.yMax && b.yMin < a.yMax;
}
