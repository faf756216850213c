/*
 * Loads the hub or the fight scene at several window sizes, waits until the banner is visible, and
 * compares the lowest active button's bottom edge with the banner height for that size.
 * LowestButton does the measuring for both tests, so a hidden button does not count until its
 * panel is shown.
 */
using CloneGym.Engine.Core;
using CloneGym.Engine.UI;
using CloneGym.Game.Ads;
using CloneGym.Game.Core;
using CloneGym.Game.Tests.Support;
using CloneGym.Game.Tests.Ui;
using CloneGym.Game.Ui;
using CloneGym.Sdk.Ads;

namespace CloneGym.Game.Tests.Ads;

/// <summary>The controls along the bottom of the hub stay clear of the banner, whatever the window's shape.</summary>
public sealed class BannerSpaceTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(960, 540)]
    [InlineData(1280, 600)]
    [InlineData(1080, 2400)]
    public void Every_bottom_control_sits_above_the_banner_once_it_shows(int width, int height)
    {
        using var game = ShellGame.Saved((SavedKeys.LevelPlayer, 3));
        game.Runtime.Screen.width = width;
        game.Runtime.Screen.height = height;
        game.LoadHub().Settled();
        var ui = game.Find<UIManager>();
        // Taken before the banner is up; the later comparison with it shows that the controls
        // moved and were not merely high enough from the start.
        var lowest = LowestButton(ui.mainControl!.transform);

        game.Wait(MaxController.BannerDelay + 0.5f);
        Assert.NotNull(AdNetwork.VisibleBanner);
        var banner = BannerView.Height(width, height);
        // Half a pixel of slack absorbs rounding in the layout: with a 50 px banner, an edge at
        // 49.5 still passes.
        Assert.True(LowestButton(ui.mainControl.transform) >= banner - 0.5f, $"a plaza control reaches into the {banner} px banner");
        Assert.True(LowestButton(ui.mainControl.transform) > lowest, "the plaza controls did not move up");

        // The training panel is measured only after being activated and ticked once, because
        // LowestButton skips inactive buttons.
        ui.trainingPopUp!.gameObject.SetActive(true);
        game.Tick();
        Assert.True(LowestButton(ui.trainingPopUp) >= banner - 0.5f, $"a training control reaches into the {banner} px banner");
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(960, 540)]
    public void The_fight_gauge_sits_above_the_banner_once_it_shows(int width, int height)
    {
        using var game = ShellGame.Saved();
        game.Runtime.Screen.width = width;
        game.Runtime.Screen.height = height;
        game.Runtime.Scenes.LoadNow(Game.Scenes.Fight.FightScene.Name);
        // This scene is loaded directly, so the wait covers the ad stage's set-up time as well as
        // the banner delay.
        game.Wait(AdStage.SetUp + MaxController.BannerDelay + 0.5f);
        var fighting = game.Find<Game.Fight.FightingManager>().FightingUI!;

        Assert.NotNull(AdNetwork.VisibleBanner);
        Assert.True(LowestButton(fighting) >= BannerView.Height(width, height) - 0.5f, "a fight control reaches into the banner");
    }

    // The lowest edge, in screen pixels from the bottom, of any button shown under the panel.
    private static float LowestButton(Transform panel) =>
        panel.GetComponentsInChildren<Button>()
            .Where(b => b.isActiveAndEnabled)
            .Min(b => b.GetComponent<RectTransform>()!.GetLaidOutScreenRect().yMin);
}
