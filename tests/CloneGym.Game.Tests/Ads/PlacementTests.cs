/*
 * Runs the hub's rewarded placements through one shared test, with Press supplying for each
 * placement how to request it, how to tell that it completed and what it pays. Entering a fight
 * during its cooldown has its own test because success there changes the scene. The last test
 * covers the interstitial behind the countdown badge, whose timer restarts with or without an ad.
 * Tests read notices as a difference from a count taken before the request.
 */
using CloneGym.Engine.Core;
using CloneGym.Game.Ads;
using CloneGym.Game.Core;
using CloneGym.Game.Scenes;
using CloneGym.Game.Tests.Support;
using CloneGym.Game.Tests.Ui;
using CloneGym.Game.Training;
using CloneGym.Game.Ui;
using CloneGym.Sdk.Ads;

namespace CloneGym.Game.Tests.Ads;

/// <summary>Every rewarded placement of the hub: its completion once on a filled ad, its failure once on an empty one.</summary>
public sealed class PlacementTests
{
    /// <summary>
    /// Pairs each placement with a filled and an empty request, which makes ten cases.
    /// </summary>
    public static TheoryData<string, bool> Placements()
    {
        var data = new TheoryData<string, bool>();
        foreach (var placement in new[] { AdPlacements.AutoClick, AdPlacements.X2Money, AdPlacements.BonusMoney, AdPlacements.X5Newmuscle, AdPlacements.ContinueBattleGround })
        {
            data.Add(placement, true);
            data.Add(placement, false);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Placements))]
    public void A_placement_runs_its_completion_once_on_a_fill_and_its_failure_once_on_no_fill(string placement, bool fills)
    {
        // Both free uses are marked as spent, otherwise the two timed boosters would start without
        // asking for an ad.
        using var game = ShellGame.Saved((SavedKeys.LevelPlayer, 3), (SavedKeys.FirstTimeUseTimeAutoClick, 1), (SavedKeys.FirstTimeUseTimeX2Money, 1));
        AdNetwork.Settings.FillRate = fills ? 1f : 0f;
        game.LoadHub().Settled();
        var ui = game.Find<UIManager>();
        var notices = Notices(ui);
        var money = GameManager.instance!.money;
        // Press may change the scene's state, such as opening a popup or marking the player dead,
        // so it has to run before the request.
        var press = Press(game, placement);

        press.Request();
        if (fills)
        {
            Assert.Equal(placement, AdStage.Controller.reward_placement);
            game.WatchRewarded();
        }

        game.Tick();
        // One tick lets the effects of the request settle before they are read.
        Assert.Equal(fills, press.Done());
        // Paid is called only now, after the ad; placements that give no money return 0, so their
        // balance must be unchanged.
        Assert.Equal(fills ? money + press.Paid() : money, GameManager.instance.money);
        Assert.Equal(notices + (fills ? 0 : 1), Notices(ui));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Entering_a_cooling_fight_for_an_ad_restarts_the_cooldown_and_goes_once_or_tells_once(bool fills)
    {
        using var game = ShellGame.Saved((SavedKeys.LevelPlayer, 3));
        // Registering the scene only when it is missing keeps a real fight scene in use where
        // there is one; the empty node is enough to show that a load happened.
        if (!game.Runtime.Scenes.Names.Contains(UIManager.FightScene))
        {
            game.Runtime.Scenes.Register(UIManager.FightScene, _ => SceneKit.Node("FightStandIn", null));
        }

        AdNetwork.Settings.FillRate = fills ? 1f : 0f;
        game.LoadHub().Settled();
        var ui = game.Find<UIManager>();
        var service = MaxManager.instance;
        // Puts the fight on cooldown with 30 seconds to go, so entering it has to go through an
        // ad.
        UIManager.availableFight = false;
        ui.delayFight = 30f;
        var notices = Notices(ui);
        var loads = 0;
        game.Runtime.Scenes.SceneLoaded += _ => loads++;

        ui.GoToFightScene();
        // The press alone must not change the scene, whether or not an ad was found.
        Assert.Equal(HubScene.Name, SceneManager.GetActiveScene().name);
        if (fills)
        {
            Assert.Equal(AdPlacements.EnterFight, AdStage.Controller.reward_placement);
            game.WatchRewarded();
            // The cooldown starts again from its full length instead of going on from the 30
            // seconds; a tenth is allowed for frames already passed.
            Assert.InRange(ui.delayFight, UIManager.FightCooldown - 0.1f, UIManager.FightCooldown);
        }
        else
        {
            Assert.Equal(notices + 1, Notices(ui));
        }

        // The scene change needs a few frames to take effect, and a second load would show up in
        // them too.
        game.Tick(3);
        Assert.Equal(fills ? UIManager.FightScene : HubScene.Name, SceneManager.GetActiveScene().name);
        Assert.Equal(fills ? 1 : 0, loads);
        // The ad service must be the same object after the scene change, not one rebuilt by the
        // new scene.
        Assert.Same(service, MaxManager.instance);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_countdown_badge_asks_for_its_interstitial_and_restarts_the_timer_filled_or_not(bool fills)
    {
        using var game = ShellGame.Saved((SavedKeys.LevelPlayer, 2));
        AdNetwork.Settings.FillRate = fills ? 1f : 0f;
        game.LoadHub().Settled();
        var ui = game.Find<UIManager>();

        ui.delayAfkInter = InterstitialTimer.BadgeLead;
        // Runs a tenth of a second past the end of the countdown, so the request has been made and
        // the timer restarted.
        game.Wait(CDInter.Count + 0.1f);

        Assert.Equal(fills ? AdFormat.Interstitial : null, AdNetwork.Showing?.Format);
        Assert.Equal(AdPlacements.ShowInterWhenPlaying, AdStage.Controller.inter_placement);
        Assert.False(ui.CdInter!.activeSelf);
        // The restarted timer has already run for about 0.1 seconds, hence the allowance of 0.2
        // below the default.
        Assert.InRange(ui.delayAfkInter, MaxManager.instance!.DefaultTimeInter - 0.2f, MaxManager.instance.DefaultTimeInter);
    }

    /// <summary>
    /// Request performs the press, Done tells whether the completion took effect and Paid gives the
    /// money expected from it. The last two are delegates so they are evaluated after the ad.
    /// </summary>
    private static (Action Request, Func<bool> Done, Func<float> Paid) Press(GameHarness game, string placement)
    {
        var boosters = game.Find<BoosterManager>();
        switch (placement)
        {
            case AdPlacements.AutoClick:
                return (boosters.AutoClickBtn, () => SpamClickTilldie.isAutoClick, () => 0f);
            case AdPlacements.X2Money:
                return (boosters.X2MoneyBtn, () => GameManager.boosterX2Money == 2f, () => 0f);
            case AdPlacements.BonusMoney:
                // The bonus is captured before the press, so the expected pay cannot shift with
                // the income while the ad plays.
                var bonus = boosters.BonusMoney;
                Assert.True(bonus > 0f);
                var before = GameManager.instance!.money;
                return (boosters.BonusMoneyBtn, () => GameManager.instance!.money > before, () => bonus);
            case AdPlacements.X5Newmuscle:
                var (popUp, muscle) = NewMusclePopUpTests.Open(game);
                return (() => muscle.rewardBtn!.onClick.Invoke(), () => !popUp.activeSelf, () => muscle.tempReward * NewMuscle.AdMultiple);
            // Takes the remaining placement, continuing in the battleground: the player is marked
            // dead and a respawn counts as the completion. A new placement added to the list
            // without its own case would end up here.
            default:
                var player = GameManager.instance!.player!;
                player.isDead = true;
                return (player.Respawn, () => !player.isDead, () => 0f);
        }
    }

    private static int Notices(UIManager ui) =>
        Enumerable.Range(0, ui.mainUI!.childCount).Count(i => ui.mainUI.GetChild(i).name.StartsWith("NotiNoAds", StringComparison.Ordinal));
}
