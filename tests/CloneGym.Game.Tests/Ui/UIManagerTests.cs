/*
 * Checks UIManager's fight cooldown, the time stamp it saves on a pause, the way into the fight
 * scene, and its notices and button animation. Cooldown tests put Fight, DelayFight and Offline
 * into the store before LoadHub, as the manager works out what is left when it starts. LoadHub
 * itself runs one frame, so a fresh reading is already one GameHarness.Step lower. Frame time
 * moves with Tick, while the time away comes from a separate manual wall clock that ticks don't
 * move.
 */
using System.Numerics;
using CloneGym.Engine.Core;
using CloneGym.Engine.Persistence;
using CloneGym.Engine.Timing;
using CloneGym.Game.Core;
using CloneGym.Game.Scenes;
using CloneGym.Game.Tests.Support;
using CloneGym.Game.Ui;

namespace CloneGym.Game.Tests.Ui;

public sealed class UIManagerTests
{
    [Fact]
    public void A_fresh_start_has_the_fight_available_and_saves_no_cooldown()
    {
        using var game = new GameHarness().LoadHub();
        game.Tick(5);

        Assert.True(UIManager.availableFight);
        // Still the full 90 after several frames: the countdown doesn't run while a fight is
        // available.
        Assert.Equal(90f, game.Find<UIManager>().delayFight);
        Assert.False(game.Saved.HasKey(SavedKeys.DelayFight));
    }

    [Fact]
    public void A_cooldown_older_than_the_time_away_is_over_on_the_first_frame()
    {
        // Two hours away are 7200 seconds, far more than the 60 left on the cooldown.
        var twoHoursAgo = OfflineStamp.Format(ShellGame.Now.AddHours(-2));
        using var game = ShellGame.Saved((SavedKeys.Fight, 0), (SavedKeys.DelayFight, 60f), (SavedKeys.Offline, twoHoursAgo)).LoadHub();

        Assert.True(UIManager.availableFight);
        Assert.False(game.Saved.HasKey(SavedKeys.DelayFight));
    }

    [Fact]
    public void The_time_away_is_taken_off_the_saved_cooldown()
    {
        var aMinuteAgo = OfflineStamp.Format(ShellGame.Now.AddSeconds(-60));
        using var game = ShellGame.Saved((SavedKeys.Fight, 0), (SavedKeys.DelayFight, 80f), (SavedKeys.Offline, aMinuteAgo)).LoadHub();

        Assert.False(UIManager.availableFight);
        // 80 saved less 60 away leaves 20, and the frame run by LoadHub takes one more step.
        Assert.Equal(20f - GameHarness.Step, game.Find<UIManager>().delayFight, 4);
    }

    [Fact]
    public void The_cooldown_counts_down_a_frame_at_a_time_writing_nothing_and_deletes_its_key_on_the_frame_after_zero()
    {
        using var game = ShellGame.Saved((SavedKeys.Fight, 0), (SavedKeys.DelayFight, 0.1f)).LoadHub();
        var ui = game.Find<UIManager>();
        // Entry 0 already includes the loading frame, which is why the expected value below uses
        // frame + 1.
        var left = new List<float> { ui.delayFight };
        for (var frame = 0; frame < 4; frame++)
        {
            game.Tick();
            left.Add(ui.delayFight);
        }

        for (var frame = 0; frame < left.Count; frame++)
        {
            Assert.Equal(0.1f - ((frame + 1) * GameHarness.Step), left[frame], 5);
        }

        // The countdown lives in memory; the stored value stays at what was saved before loading.
        Assert.Equal(0.1f, game.Saved.GetFloat(SavedKeys.DelayFight, -1f));
        Assert.False(UIManager.availableFight);

        // The reading that reached the end still left the fight unavailable; it takes one more
        // frame to free it and delete the key.
        game.Tick();
        Assert.True(UIManager.availableFight);
        Assert.False(game.Saved.HasKey(SavedKeys.DelayFight));
    }

    [Fact]
    public void An_absent_cooldown_key_starts_the_full_ninety_seconds_after_a_fight()
    {
        // Fight is 0 but DelayFight is missing, so the manager begins a full cooldown in memory
        // and doesn't write the key.
        using var game = ShellGame.Saved((SavedKeys.Fight, 0)).LoadHub();

        Assert.False(UIManager.availableFight);
        Assert.Equal(90f - GameHarness.Step, game.Find<UIManager>().delayFight, 4);
        Assert.False(game.Saved.HasKey(SavedKeys.DelayFight));
    }

    [Fact]
    public void A_pause_saves_what_is_left_of_the_cooldown_and_the_next_start_takes_the_time_away_off_it()
    {
        // Shared by both harnesses, so the second start sees just what the first one saved.
        var store = new MemoryKeyValueStore();
        float left;
        using (var first = new GameHarness(store, new ManualWallClock(ShellGame.Now)))
        {
            first.Saved.SetInt(SavedKeys.Fight, 0);
            first.Saved.SetFloat(SavedKeys.DelayFight, 60f);
            first.LoadHub();
            first.Tick(450);
            left = first.Find<UIManager>().delayFight;
            var expected = 60f;
            // 451 frames are the one from LoadHub plus the 450 ticks. Subtracting step by step
            // repeats the rounding of the real countdown; a single multiplication could differ in
            // the last digits and fail the exact comparison below.
            for (var frame = 0; frame < 451; frame++)
            {
                expected -= GameHarness.Step;
            }

            Assert.Equal(expected, left);

            first.Runtime.SetPaused(true);
            Assert.Equal(left, first.Saved.GetFloat(SavedKeys.DelayFight, -1f));
        }

        using var second = new GameHarness(store, new ManualWallClock(ShellGame.Now.AddSeconds(30))).LoadHub();
        Assert.False(UIManager.availableFight);
        // The second clock starts 30 seconds after the first, so 30 comes off, then one step for
        // the loading frame.
        Assert.Equal(left - 30f - GameHarness.Step, second.Find<UIManager>().delayFight, 4);
    }

    [Fact]
    public void Leaving_the_hub_saves_what_is_left_of_the_cooldown()
    {
        using var game = ShellGame.Saved((SavedKeys.Fight, 0), (SavedKeys.DelayFight, 60f)).LoadHub();
        game.Wait(2f);
        // Fetched before the scene changes, so its last value can still be compared with the saved
        // one afterwards.
        var ui = game.Find<UIManager>();
        Assert.Equal(60f, game.Saved.GetFloat(SavedKeys.DelayFight, -1f));

        SceneManager.LoadScene(LineupScene.Name);
        game.Tick();

        Assert.Equal(ui.delayFight, game.Saved.GetFloat(SavedKeys.DelayFight, -1f));
        // Two seconds of waiting and the loading frame have passed, so less than 58 of the 60 must
        // remain.
        Assert.True(ui.delayFight < 58f);
    }

    [Fact]
    public void A_pause_with_the_fight_available_writes_no_cooldown()
    {
        using var game = new GameHarness().LoadHub();

        game.Runtime.SetPaused(true);

        Assert.True(UIManager.availableFight);
        Assert.False(game.Saved.HasKey(SavedKeys.DelayFight));
    }

    [Fact]
    public void Pausing_saves_the_time_twice_keeps_the_second_and_resuming_writes_nothing()
    {
        using var game = new GameHarness().LoadHub();

        game.Runtime.SetPaused(true);
        Assert.Equal(OfflineStamp.Format(ShellGame.Now), game.Saved.GetString(SavedKeys.Offline, ""));

        // The clock moves while paused, so a write on resuming would show up as a later stamp.
        game.Clock.Advance(TimeSpan.FromMinutes(5));
        game.Runtime.SetPaused(false);
        Assert.Equal(OfflineStamp.Format(ShellGame.Now), game.Saved.GetString(SavedKeys.Offline, ""));

        game.Runtime.SetPaused(true);
        Assert.Equal(OfflineStamp.Format(ShellGame.Now.AddMinutes(5)), game.Saved.GetString(SavedKeys.Offline, ""));
    }

    [Fact]
    public void Entering_an_available_fight_opens_the_fight_scene_at_the_end_of_the_frame()
    {
        using var game = new GameHarness().LoadHub();

        game.Find<UIManager>().GoToFightScene();
        // The call only asks for the scene; the hub stays active until the frame has run.
        Assert.Equal("HubScene", game.Runtime.Scenes.activeScene?.name);
        game.Tick();

        Assert.Equal("TempFightingScene", game.Runtime.Scenes.activeScene?.name);
    }

    [Fact]
    public void A_notification_is_a_copy_of_the_notice_under_the_main_ui_with_the_text()
    {
        using var game = new GameHarness().LoadHub();
        var ui = game.Find<UIManager>();

        ui.notification("Ads not available");
        // Relies on the notice being added as the last child of mainUI.
        var notice = ui.mainUI!.GetChild(ui.mainUI.childCount - 1);

        Assert.Equal("Ads not available", notice.GetComponent<CloneGym.Engine.UI.Text>()!.text);
        Assert.NotSame(ui.NotiNoAds, notice.gameObject);
    }

    [Fact]
    public void The_interstitial_badge_stays_hidden_without_an_ad_service()
    {
        using var game = ShellGame.Saved((SavedKeys.LevelPlayer, 3)).LoadHub();
        game.Wait(2f);

        Assert.False(game.Find<UIManager>().CdInter!.activeSelf);
    }

    [Fact]
    public void A_pressed_button_dips_to_nine_tenths_and_is_back_at_full_size_after_a_fifth_of_a_second()
    {
        using var game = new GameHarness().LoadHub();
        var ui = game.Find<UIManager>();
        var button = game.Named("Gear").transform;
        // An odd starting scale shows that AnimBtn resets the button to full size at once, so a
        // press during an earlier animation can't build on a changed scale.
        button.localScale = new Vector3(1.2f);

        ui.AnimBtn(button);
        Assert.Equal(Vector3.One, button.localScale);
        var smallest = 1f;
        // Runs past the animation's fifth of a second and keeps the smallest scale seen. Frames
        // need not land exactly on the lowest point, hence the two-decimal comparison.
        for (var t = 0f; t < 0.3f; t += GameHarness.Step)
        {
            game.Tick();
            smallest = MathF.Min(smallest, button.localScale.X);
        }

        Assert.Equal(0.9f, smallest, 2);
        Assert.Equal(Vector3.One, button.localScale);
    }
}
