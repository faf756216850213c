/*
 * Drives the two rewarded offers of the battleground through ArenaStage, each with a fill rate of
 * one and of zero. One test walks the player up to the locked gate, the other asks for the
 * multiplied run money from the result popup. On a fill the ad has to be watched before the
 * effects are checked; with no fill the failure has already run when the request returns.
 */
using CloneGym.Game.Ads;
using CloneGym.Game.Battleground;
using CloneGym.Game.Core;
using CloneGym.Game.Tests.Battleground;
using CloneGym.Sdk.Ads;

namespace CloneGym.Game.Tests.Ads;

/// <summary>The battleground's rewarded placements in the real hub: the completion once on a fill, the failure once on none.</summary>
public sealed class BattlegroundAdsTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Passing_the_locked_gate_for_an_ad_opens_it_for_good_or_says_ads_are_not_available(bool fills)
    {
        using var stage = ArenaStage.Open(unlocked: false);
        AdNetwork.Settings.FillRate = fills ? 1f : 0f;
        stage.Game.Settled();
        stage.StandOnThePlaza();
        stage.WalkTo(25.6f);
        stage.Game.Wait(3.5f);

        // The short timeout matters when no ad comes, since the gate then stays shut and the walk
        // cannot reach 29.
        stage.WalkTo(29f, timeout: 2f);
        if (fills)
        {
            Assert.Equal(AdPlacements.EnterBG, AdStage.Controller.reward_placement);
            stage.Game.WatchRewarded();
        }

        // The saved key is what makes the opening last, while the gate's box is what physically
        // blocks the way; both have to change together.
        Assert.Equal(fills, stage.Game.Saved.HasKey(SavedKeys.Unlocked(BattleGroundManager.FirstArena)));
        Assert.Equal(!fills, stage.Gate.box!.enabled);
        Assert.Equal(fills ? 0 : 1, stage.Notices("Ads not available"));
        // One join event is expected in both cases, so it does not depend on the ad being filled.
        Assert.Equal(1, stage.Sent(AnalyticsNames.JoinBattleground));

        // Paid for, the gate lets the same walk on into the arena and its view.
        stage.WalkTo(31f, timeout: 8f);
        Assert.Equal(fills, stage.At.X > 30.9f);
        Assert.Equal(fills, stage.Manager.bgCam!.activeSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Five_times_the_run_pays_once_and_leaves_or_tells_once_and_stays(bool fills)
    {
        using var stage = ArenaStage.Open(unlocked: true);
        AdNetwork.Settings.FillRate = fills ? 1f : 0f;
        stage.Game.Settled();
        stage.Manager.popUp!.SetActive(true);
        BattleGroundManager.money = 100f;
        var balance = stage.Economy.money;
        var notices = Notices(stage);

        stage.Manager.GetX5MoneyReward();
        if (fills)
        {
            Assert.Equal(AdPlacements.X5MoneyBattleGround, AdStage.Controller.reward_placement);
            stage.Game.WatchRewarded();
        }

        Assert.Equal(!fills, stage.Manager.popUp.activeSelf);
        Assert.Equal(fills ? notices : notices + 1, Notices(stage));
        // A run worth 100 must raise the balance by more than 399.99 on a fill; with no ad the
        // balance must stay exactly as it was.
        Assert.Equal(fills, stage.Economy.money > balance + (100f * 4f) - 0.01f);
        Assert.Equal(!fills, stage.Economy.money == balance);
    }

    /// <summary>
    /// Destroyed objects can still be among the children, so they are left out of the count.
    /// </summary>
    private static int Notices(ArenaStage stage) =>
        stage.Ui.mainUI!.children.Count(c => !c.gameObject.destroyed && c.name.StartsWith("NotiNoAds", StringComparison.Ordinal));
}
