/*
 * Checks what the hub's UI does around ads: a booster whose ad cannot load stays off and raises a
 * notice, and the interstitial badge follows the UIManager countdown, the player's level and the
 * presence of the ad service. A test starts from saved values, loads the hub, changes one input
 * and ticks before it reads the badge, because the UI takes up the change on a frame.
 */
using CloneGym.Game.Ads;
using CloneGym.Game.Core;
using CloneGym.Game.Tests.Support;
using CloneGym.Game.Tests.Ui;
using CloneGym.Game.Training;
using CloneGym.Game.Ui;
using CloneGym.Sdk.Ads;

namespace CloneGym.Game.Tests.Ads;

/// <summary>With an ad network that never fills, every paid path ends in the no-ads notice.</summary>
public sealed class AdServicePresentTests
{
    [Fact]
    public void A_paid_booster_whose_ad_fails_stays_off_and_shows_the_no_ads_notice()
    {
        using var game = ShellGame.Saved((SavedKeys.LevelPlayer, 2), (SavedKeys.FirstTimeUseTimeAutoClick, 1));
        // Set before the hub loads, so that even the first ad loads find no fill.
        AdNetwork.Settings.FillRate = 0f;
        game.LoadHub();
        game.Wait(5f);
        var ui = game.Find<UIManager>();
        var before = Notices(ui);

        game.Find<BoosterManager>().AutoClickBtn();

        Assert.False(SpamClickTilldie.isAutoClick);
        Assert.Equal(before + 1, Notices(ui));
    }

    [Fact]
    public void The_interstitial_badge_shows_at_six_seconds_left_and_only_past_level_one()
    {
        using var game = ShellGame.Saved((SavedKeys.LevelPlayer, 2)).LoadHub();
        var ui = game.Find<UIManager>();

        // Half a step above six leaves the badge off after one tick and on after the second, and
        // keeps the limit away from an exact float match.
        ui.delayAfkInter = 6f + (GameHarness.Step / 2f);
        game.Tick();
        Assert.False(ui.CdInter!.activeSelf);
        game.Tick();
        Assert.True(ui.CdInter.activeSelf);
        // The countdown stands still while the badge is up: a second later the value is unchanged.
        var held = ui.delayAfkInter;
        game.Wait(1f);
        Assert.Equal(held, ui.delayAfkInter);

        GameManager.instance!.player!.level = 1;
        game.Tick();
        Assert.False(ui.CdInter.activeSelf);
    }

    [Fact]
    public void The_interstitial_badge_hides_once_the_ad_service_is_gone()
    {
        using var game = ShellGame.Saved((SavedKeys.LevelPlayer, 2)).LoadHub();
        var ui = game.Find<UIManager>();
        ui.delayAfkInter = 3f;
        game.Tick();
        Assert.True(ui.CdInter!.activeSelf);

        MaxManager.instance = null;
        game.Tick();

        Assert.False(ui.CdInter.activeSelf);
    }

    private static int Notices(UIManager ui) =>
        Enumerable.Range(0, ui.mainUI!.childCount).Count(i => ui.mainUI.GetChild(i).name.StartsWith("NotiNoAds", StringComparison.Ordinal));
}
