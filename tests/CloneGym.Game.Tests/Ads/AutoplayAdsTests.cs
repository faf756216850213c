/*
 * Opens the new-muscle popup in a settled hub and lets a seeded AutoPlayer press until it closes,
 * once with ads filled and once without. The result is read from the placements noted as rewarded
 * ads come on screen and from the change in GameManager money.
 */
using CloneGym.Game.Ads;
using CloneGym.Game.Autoplay;
using CloneGym.Game.Tests.Support;
using CloneGym.Game.Tests.Ui;
using CloneGym.Game.Training;
using CloneGym.Sdk.Ads;

namespace CloneGym.Game.Tests.Ads;

/// <summary>The built-in player before the new-muscle popup: five times for an ad, once when no ad comes.</summary>
public sealed class AutoplayAdsTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_built_in_player_claims_five_times_through_the_ad_or_settles_for_once(bool fills)
    {
        using var game = new GameHarness();
        AdNetwork.Settings.FillRate = fills ? 1f : 0f;
        game.LoadHub().Settled();
        var (popUp, muscle) = NewMusclePopUpTests.Open(game);
        var money = GameManager.instance!.money;
        var player = new AutoPlayer(seed: 3);
        var placements = new List<string>();
        // The placement is read at the moment the ad is displayed, so a request that gets no ad
        // leaves the list empty.
        AdNetwork.Rewarded.OnAdDisplayedEvent += _ => placements.Add(AdStage.Controller.reward_placement);

        // Stops as soon as the popup closes, or after 540 frames.
        for (var frame = 0; frame < 45 * 12 && popUp.activeSelf; frame++)
        {
            player.Step(game.Runtime);
            game.Tick();
        }

        Assert.False(popUp.activeSelf);
        Assert.Equal(fills ? [AdPlacements.X5Newmuscle] : [], placements);
        var paid = GameManager.instance.money - money;
        Assert.Equal(muscle.tempReward * (fills ? NewMuscle.AdMultiple : 1), paid, 0.01f);
    }
}
