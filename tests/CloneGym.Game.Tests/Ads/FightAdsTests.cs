/*
 * Plays a fight to its result screen with FightStage and presses one of the two exits: the
 * multiplied reward for a rewarded ad, or the plain reward. OnClick starts the request, the ad is
 * watched and closed where needed, and the outcome is read from the saved money, the number of
 * scene loads and the active scene. An app-open ad is cleared first, so that what shows afterwards
 * comes from the press.
 */
using CloneGym.Engine.Core;
using CloneGym.Game.Ads;
using CloneGym.Game.Fight;
using CloneGym.Game.Tests.Fight;
using CloneGym.Sdk.Ads;

namespace CloneGym.Game.Tests.Ads;

/// <summary>The ads of the tournament's result screen, in the fight scene started on its own.</summary>
public sealed class FightAdsTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Five_times_pays_the_rest_and_leaves_once_on_a_fill_or_tells_once_and_stays_on_no_fill(bool fills)
    {
        using var fight = FightStage.Strong();
        AdNetwork.Settings.FillRate = fills ? 1f : 0f;
        Assert.True(fight.RunToResult());
        fight.Wait(AdStage.SetUp);
        CloseAppOpen(fight);
        // Money, notices and loads are taken as baselines here, after the result screen is up and
        // before the press.
        var paid = fight.Game.Saved.GetFloat("money", 0f);
        var notices = Notices(fight);
        var loads = 0;
        fight.Game.Runtime.Scenes.SceneLoaded += _ => loads++;

        fight.Manager.OnClick(true);
        if (fills)
        {
            Assert.Equal(AdPlacements.X5EndFighting, AdStage.Controller.reward_placement);
            // The ad is closed only after its video length has passed, with a tenth of a second to
            // spare.
            fight.Wait(AdNetwork.Settings.VideoLength + 0.1f);
            Assert.True(AdNetwork.CloseAd());
        }

        var reward = fight.Manager.reward;
        fight.Tick(3);
        // The ad adds the reward times one less than the multiplier: with a multiplier of 5, a
        // reward of 100 adds 400 to the balance already saved.
        Assert.Equal(fills ? paid + (reward * (FightingManager.AdMultiplier - 1)) : paid, fight.Game.Saved.GetFloat("money", 0f));
        Assert.Equal(fills ? 1 : 0, loads);
        Assert.Equal(fills ? FightingManager.LoadingSceneName : Game.Scenes.Fight.FightScene.Name, SceneManager.GetActiveScene().name);
        if (!fills)
        {
            Assert.Equal(notices + 1, Notices(fight));
        }
    }

    [Fact]
    public void Taking_the_plain_reward_asks_for_an_interstitial_with_no_placement_and_leaves_under_it()
    {
        using var fight = FightStage.Strong();
        Assert.True(fight.RunToResult());
        fight.Wait(AdStage.SetUp);
        CloseAppOpen(fight);
        // A leftover value is planted so the later check proves that the request overwrites the
        // placement.
        AdStage.Controller.inter_placement = "stale";

        fight.Manager.OnClick(false);
        fight.Tick(2);

        // The ad is still open while the scene has already changed, so leaving does not wait for
        // it to be closed.
        Assert.Equal(AdFormat.Interstitial, AdNetwork.Showing?.Format);
        Assert.Equal(AdPlacements.None, AdStage.Controller.inter_placement);
        Assert.Equal(FightingManager.LoadingSceneName, SceneManager.GetActiveScene().name);
    }

    private static void CloseAppOpen(FightStage fight)
    {
        // Repeats in case the tick after a close brings up another app-open ad.
        while (AdNetwork.Showing is { Format: AdFormat.AppOpen })
        {
            AdNetwork.CloseAd();
            fight.Tick();
        }
    }

    /// <summary>
    /// Counts all children of the fight UI, so the number only means something as a difference from
    /// an earlier count.
    /// </summary>
    private static int Notices(FightStage fight) => fight.Manager.FightingUI!.childCount;
}
