/*
 * Covers separate behaviours of the hub's HUD: the stats block, notices, money pop-ups, booster
 * pulses, the tutorial hand, the settings buttons and the services started with the hub. Each test
 * loads its own hub and finds the component it needs. Timed effects are followed frame by frame
 * with Tick and GameHarness.Step, recording extremes along the way, because a single look at the
 * end would miss a peak or a dip. Buttons are pressed by invoking onClick, so pointer handling
 * plays no part here.
 */
using CloneGym.Engine.Core;
using CloneGym.Engine.UI;
using CloneGym.Game.Ads;
using CloneGym.Game.Battleground;
using CloneGym.Game.Core;
using CloneGym.Game.Tests.Support;
using CloneGym.Game.Ui;
using CloneGym.Sdk.InGameAds;

namespace CloneGym.Game.Tests.Ui;

public sealed class HudTests
{
    [Fact]
    public void The_stats_block_hides_while_the_player_fights_inside_an_arena_and_not_while_the_run_only_starts_in_the_gate()
    {
        using var game = new GameHarness().LoadHub();
        var status = game.Find<CharStatus>();
        var arenaView = game.Find<BattleGroundManager>().bgCam!;
        Assert.True(status.UIStats!.activeSelf);

        // The fighting flag alone must not hide the stats; that takes the arena view being active
        // as well.
        BattleGroundManager.isFighting = true;
        game.Tick();
        Assert.True(status.UIStats.activeSelf);

        arenaView.SetActive(true);
        game.Tick();
        Assert.False(status.UIStats.activeSelf);

        // The flag is static, so clearing it also keeps it from staying set after this test.
        BattleGroundManager.isFighting = false;
        arenaView.SetActive(false);
        game.Tick();
        Assert.True(status.UIStats.activeSelf);
    }

    [Fact]
    public void A_notice_rises_150_and_is_gone_after_one_second()
    {
        using var game = new GameHarness().LoadHub();
        var ui = game.Find<UIManager>();
        ui.notification("Ads not available");
        // The notice is expected as the last child of the main UI, so it has to be fetched before
        // anything else is added there.
        var notice = ui.mainUI!.GetChild(ui.mainUI.childCount - 1).gameObject;
        game.Tick();
        var start = notice.transform.position.Y;
        var top = start;
        // Starts at one step because a tick has already run since the notice was made.
        var lived = GameHarness.Step;
        // The two-second cap ends the loop if the notice never goes; the lifetime assert then
        // fails instead of the test hanging.
        while (!notice.destroyed && lived < 2f)
        {
            // Read before the tick, so the last value kept comes from a notice that still exists.
            top = notice.transform.position.Y;
            game.Tick();
            lived += GameHarness.Step;
        }

        Assert.Equal(1f, lived, 1);
        // Read after its first frame, which already rose a little.
        Assert.InRange(top - start, 140f, 150f);
    }

    [Fact]
    public void A_money_pop_up_copy_fills_its_own_icon_and_value()
    {
        using var game = new GameHarness().LoadHub();
        var ui = game.Find<UIManager>();

        var copy = Component.Instantiate(ui.NotiCollect!, ui.mainUI);
        var info = copy.GetComponent<CollectInfo>()!;

        // The copy's references must point at its own children. If they still pointed at the
        // template, filling in the copy would change the template instead.
        Assert.True(info.icon!.transform.IsChildOf(copy.transform));
        Assert.True(info.value!.transform.IsChildOf(copy.transform));
        Assert.NotNull(copy.GetComponent<NotiPopUp>());
    }

    [Fact]
    public void A_booster_pulse_grows_to_1_2_after_three_to_five_seconds_and_shrinks_back()
    {
        using var game = ShellGame.Saved((SavedKeys.LevelPlayer, 2)).LoadHub();
        var button = game.Find<BoosterManager>().GoX2Income!.transform;
        var peak = 0f;
        var firstGrowth = -1f;
        for (var t = 0f; t < 9f; t += GameHarness.Step)
        {
            game.Tick();
            peak = MathF.Max(peak, button.localScale.X);
            // The starting value of -1 marks that no growth has been seen, so only the first frame
            // above the threshold is recorded. The 1.001 ignores tiny rounding differences.
            if (firstGrowth < 0f && button.localScale.X > 1.001f)
            {
                firstGrowth = t;
            }
        }

        Assert.InRange(firstGrowth, 3f, 5.1f);
        Assert.Equal(1.2f, peak, 2);
        // The delay before a pulse varies, so the exact scale at this moment is not known and only
        // its bounds are checked.
        game.Wait(2.5f);
        Assert.InRange(button.localScale.X, 1f, 1.2f);
    }

    [Fact]
    public void The_tutorial_hand_dips_rises_taps_and_sits_over_its_target()
    {
        using var game = ShellGame.Saved((SavedKeys.CurrentTut, TutorialSteps.FreeAutoClick), (SavedKeys.LevelPlayer, 2)).LoadHub();
        var anchor = game.Named("Hand3").GetComponent<PointerAnchor>()!;
        var finger = anchor.transform.GetChild(0);
        var tap = finger.GetComponent<fingerScript>()!.eff!;
        var lowest = finger.localPosition.Y;
        // The loop stops after 0.9 seconds, late enough to catch the lowest point but before the
        // tap effect plays. The further 0.2 seconds below carry it past that first tap.
        for (var t = 0f; t < 0.9f; t += GameHarness.Step)
        {
            game.Tick();
            lowest = MathF.Min(lowest, finger.localPosition.Y);
        }

        // The hand sits at the target's own origin, moved sideways by the anchor's offset in the
        // target's units.
        Assert.Equal(anchor.target!.TransformPoint(new System.Numerics.Vector3(anchor.offset, 0f)), anchor.transform.position);
        Assert.Equal(-50f, lowest, 0);
        Assert.Equal(0, tap.playCount);
        game.Wait(0.2f);
        Assert.Equal(1, tap.playCount);
    }

    [Fact]
    public void The_gear_opens_the_settings_and_its_buttons_switch_sound_and_music()
    {
        using var game = new GameHarness().LoadHub();
        var settings = game.Named("Settings");
        Assert.False(settings.activeSelf);

        game.Named("Gear").GetComponent<Button>()!.onClick.Invoke();
        Assert.True(settings.activeSelf);
        game.Named("Sound").GetComponent<Button>()!.onClick.Invoke();
        game.Named("Music").GetComponent<Button>()!.onClick.Invoke();

        // The buttons toggle, so these expectations rely on sound and music both being on after a
        // fresh load.
        Assert.False(SoundManager.sound);
        Assert.False(SoundManager.music);
        game.Named("Close").GetComponent<Button>()!.onClick.Invoke();
        Assert.False(settings.activeSelf);
    }

    [Fact]
    public void The_services_start_with_the_hub_camera_and_the_smooth_frame_rate_holds()
    {
        using var game = new GameHarness().LoadHub();
        var ads = game.Find<InGameAdsInit>();

        Assert.Equal(60, Application.targetFrameRate);
        Assert.True(InGameAdvertising.Current.IsStarted);
        Assert.Same(ads.mainCamera, InGameAdvertising.Current.Camera);

        // A camera other than the hub's, so the last assert passes only if the phase change handed
        // it on.
        var other = new GameObject("PhaseCamera").AddComponent<CloneGym.Engine.Rendering.Camera>();
        ads.OnGamePhaseChange(other);
        Assert.Same(other, InGameAdvertising.Current.Camera);
    }
}
