/*
 * Drives MaxManager and its MaxController against the local AdNetwork through a GameHarness,
 * covering load retries, reward callbacks, app-open ads on resume, the banner and consent. A test
 * adjusts AdNetwork.Settings, loads the hub, lets the set-up pass (often with Settled), makes a
 * request and then moves time on with Wait, Tick or CloseAd. Order matters, since network events
 * such as the closing of an ad reach the game on a later frame. Outcome counts how often the
 * success and failure actions of a request ran.
 */
using CloneGym.Engine.Core;
using CloneGym.Game.Ads;
using CloneGym.Game.Core;
using CloneGym.Game.Scenes;
using CloneGym.Game.Tests.Support;
using CloneGym.Sdk.Ads;

namespace CloneGym.Game.Tests.Ads;

/// <summary>The ad service over the local network, on the frame clock of the real hub.</summary>
public sealed class AdServiceTests
{
    [Theory]
    [InlineData(AdFormat.Interstitial)]
    [InlineData(AdFormat.Rewarded)]
    public void Failed_loads_back_off_two_to_sixty_four_seconds_and_a_fill_starts_over(AdFormat format)
    {
        using var game = new GameHarness();
        AdNetwork.Settings.FillRate = 0f;
        // Without a load delay the time between two failures is the back-off alone, give or take a
        // frame, which the rounding below removes.
        AdNetwork.Settings.LoadDelay = 0f;
        var failures = new List<double>();
        // Subscribed before the hub loads, so the very first failure is recorded too.
        Events(format).OnAdLoadFailedEvent += (_, _) => failures.Add(game.Runtime.Time.timeAsDouble);
        game.LoadHub();

        // The waits add up to 190 s after the set-up. Eight failures give seven gaps, and the
        // second 64 shows that the doubling stops there.
        game.Wait(AdStage.SetUp + 2f + 4f + 8f + 16f + 32f + 64f + 64f);

        Assert.Equal([2d, 4d, 8d, 16d, 32d, 64d, 64d], Gaps(failures).Take(7).Select(g => Math.Round(g)));

        // A fill resets the count: the next failure after it is retried after 2 s again.
        AdNetwork.Settings.FillRate = 1f;
        // Longer than the longest back-off of 64 s, so the retry already pending is sure to come
        // due while the network fills.
        game.Wait(70f);
        Assert.True(AdNetwork.IsAdReady(format, UnitOf(format)));
        Assert.Equal(0, format == AdFormat.Interstitial ? AdStage.Controller.retryAttempt : AdStage.Controller.retryAttemptReward);
        // An ad may have come up during the wait; it has to go first, because a request made while
        // another ad is showing fails.
        while (AdNetwork.Showing is not null)
        {
            game.CloseAd();
        }

        // The fill is cut after an ad is in stock: that ad can still be shown, and the load that
        // follows it fails.
        AdNetwork.Settings.FillRate = 0f;
        failures.Clear();
        Show(format);
        game.Wait(AdNetwork.Settings.InterstitialCloseDelay + 0.1f);
        game.CloseAd();
        // Long enough for the first failure and its retry 2 s later, too short for the next retry
        // 4 s after that, so exactly one gap is left.
        game.Wait(2.5f);
        Assert.Equal([2d], Gaps(failures).Select(g => Math.Round(g)));
    }

    [Fact]
    public void A_request_with_nothing_loaded_fails_inside_the_call_and_an_interstitial_runs_nothing()
    {
        // Not settled on purpose: right after the hub loads no ad has arrived yet.
        using var game = new GameHarness().LoadHub();
        var completed = 0;
        var failed = 0;

        MaxManager.instance!.ShowReward(() => completed++, () => failed++, "BonusMoney");
        // No tick comes between the request and this check, which proves that the failure action
        // ran inside the call.
        Assert.Equal((0, 1), (completed, failed));

        MaxManager.instance.ShowInter("ShowInterWhenPlaying");
        game.Tick();
        Assert.Null(AdNetwork.Showing);
        Assert.True(AdStage.Controller.canShowAdOpen);
    }

    [Fact]
    public void A_rewarded_ad_closed_early_runs_neither_action_and_the_next_request_works()
    {
        using var game = new GameHarness().LoadHub().Settled();
        var first = new Outcome();
        var second = new Outcome();

        MaxManager.instance!.ShowReward(first.Complete, first.Fail, "X2Money");
        game.Wait(AdNetwork.Settings.VideoLength / 2f);
        Assert.True(game.CloseAd());
        // Gives a late callback time to arrive and the next rewarded ad time to load, which the
        // second request depends on.
        game.Wait(2f);
        Assert.Equal((0, 0), (first.Completed, first.Failed));

        MaxManager.instance.ShowReward(second.Complete, second.Fail, "AutoClick");
        game.WatchRewarded();

        // Checked again because the second ad's reward must not reach the actions left over from
        // the first request.
        Assert.Equal((0, 0), (first.Completed, first.Failed));
        Assert.Equal((1, 0), (second.Completed, second.Failed));
        Assert.Equal("AutoClick", AdStage.Controller.reward_placement);
    }

    [Fact]
    public void A_full_screen_request_while_an_ad_is_up_fails_at_once_and_never_takes_the_first_reward()
    {
        using var game = new GameHarness().LoadHub().Settled();
        var first = new Outcome();
        var second = new Outcome();

        MaxManager.instance!.ShowReward(first.Complete, first.Fail, "X2Money");
        MaxManager.instance.ShowReward(second.Complete, second.Fail, "BonusMoney");
        Assert.Equal((0, 1), (second.Completed, second.Failed));
        game.WatchRewarded();

        Assert.Equal((1, 0), (first.Completed, first.Failed));
        Assert.Equal((0, 1), (second.Completed, second.Failed));
    }

    [Theory]
    [InlineData(AdFormat.Interstitial)]
    [InlineData(AdFormat.Rewarded)]
    public void Coming_back_to_the_app_during_or_as_a_full_screen_ad_closes_shows_no_app_open_ad(AdFormat format)
    {
        using var game = new GameHarness().LoadHub().Settled();
        game.Wait(1.5f);
        // Without an app-open ad in stock, the final check that nothing is showing would pass for
        // the wrong reason.
        Assert.True(AdNetwork.IsAdReady(AdFormat.AppOpen, MaxController.AppOpenAdUnitId));

        Show(format);
        Resume(game);
        Assert.Equal(format, AdNetwork.Showing?.Format);

        game.Wait(AdNetwork.Settings.VideoLength + 0.1f);
        // Closes on the network directly, not with the harness helper, which would also tick. The
        // app thus resumes before the hidden event has been delivered, the moment at which an
        // app-open ad could slip in.
        AdNetwork.CloseAd();
        Resume(game);
        game.Tick(2);
        Assert.Null(AdNetwork.Showing);
        Assert.True(AdStage.Controller.canShowAdOpen);
    }

    [Fact]
    public void After_a_display_failure_the_failure_runs_once_and_app_open_ads_come_back()
    {
        using var game = new GameHarness().LoadHub().Settled();
        game.Wait(1.5f);
        // Set after the ads have loaded, so the request finds an ad in stock and fails at display,
        // not for want of a fill.
        AdNetwork.Settings.DisplayFailureRate = 1f;
        var outcome = new Outcome();

        MaxManager.instance!.ShowReward(outcome.Complete, outcome.Fail, "BonusMoney");
        game.Tick(2);
        Assert.Equal((0, 1), (outcome.Completed, outcome.Failed));

        // Restored before the resume, or the app-open ad would fail to display as well.
        AdNetwork.Settings.DisplayFailureRate = 0f;
        Resume(game);
        Assert.Equal(AdFormat.AppOpen, AdNetwork.Showing?.Format);
    }

    [Fact]
    public void The_service_outlives_the_hub_and_the_copy_of_a_later_hub_removes_itself()
    {
        using var game = new GameHarness().LoadHub().Settled();
        var first = MaxManager.instance;

        // The second hub brings its own MaxManager; the checks below need the first one to survive
        // and still pay out rewards.
        SceneManager.LoadScene(HubScene.Name);
        game.Tick();
        game.Wait(1.5f);

        Assert.Same(first, MaxManager.instance);
        Assert.Single(game.Runtime.Objects.FindAll<MaxManager>());
        var outcome = new Outcome();
        MaxManager.instance!.ShowReward(outcome.Complete, outcome.Fail, "X2Money");
        game.WatchRewarded();
        Assert.Equal((1, 0), (outcome.Completed, outcome.Failed));
    }

    [Fact]
    public void The_banner_is_created_adaptive_on_black_and_shown_five_seconds_after_the_set_up()
    {
        using var game = new GameHarness().LoadHub();
        // Just past the set-up, so the missing banner is due to its own delay. The extra 0.1 s
        // also carries over as the margin for the next wait.
        game.Wait(AdNetwork.InitDelay + MaxController.SetUpDelay + 0.1f);
        Assert.Null(AdNetwork.VisibleBanner);

        game.Wait(MaxController.BannerDelay);
        var banner = AdNetwork.VisibleBanner;
        Assert.NotNull(banner);
        Assert.True(banner.Adaptive);
        Assert.Equal(BannerPosition.BottomCenter, banner.Position);
        Assert.Equal(CloneGym.Engine.Rendering.Color.black, banner.Background);

        MaxManager.instance!.HideBanner();
        Assert.Null(AdNetwork.VisibleBanner);
    }

    [Fact]
    public void Consent_comes_from_the_saved_setting_and_defaults_to_given()
    {
        using var game = new GameHarness().LoadHub();
        Assert.True(AdNetwork.HasUserConsent);

        MaxController.SetConsent(false);
        Assert.False(AdNetwork.HasUserConsent);
        // The fallback is 1, so reading 0 proves that the refusal was really saved.
        Assert.Equal(0, game.Saved.GetInt(SavedKeys.AdsConsent, 1));
    }

    /// <summary>
    /// Leaves the app and comes back with no frame in between, so whatever the return triggers
    /// happens inside this call.
    /// </summary>
    internal static void Resume(GameHarness game)
    {
        game.Runtime.SetPaused(true);
        game.Runtime.SetPaused(false);
    }

    private static void Show(AdFormat format)
    {
        if (format == AdFormat.Interstitial)
        {
            MaxManager.instance!.ShowInter("ShowInterWhenPlaying");
        }
        else
        {
            MaxManager.instance!.ShowReward(null, null, "BonusMoney");
        }
    }

    private static AdEvents Events(AdFormat format) => format == AdFormat.Interstitial ? AdNetwork.Interstitial : AdNetwork.Rewarded;

    private static string UnitOf(AdFormat format) => format == AdFormat.Interstitial ? AdStage.Controller.interId : AdStage.Controller.rewardID;

    /// <summary>
    /// Pairs each time with the next one: 10, 12, 16 gives 2, 4. Fewer than two times give no gap.
    /// </summary>
    private static IEnumerable<double> Gaps(List<double> times) => times.Zip(times.Skip(1), (a, b) => b - a);
}
