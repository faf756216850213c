/*
 * Checks that sound, music, UI scale and full-screen choices take effect, show in the settings
 * panel and last in the save. Some tests go through the panel with the Click and Press helpers of
 * HudKeysTests, others call SoundManager or DisplaySettings directly. The restart test runs two
 * games one after the other on the same key-value store, which is what carries the choices across.
 */
using CloneGym.Engine.Core;
using CloneGym.Engine.UI;
using CloneGym.Game.Core;
using CloneGym.Game.Tests.Support;
using CloneGym.Game.Ui;

namespace CloneGym.Game.Tests.Ui;

public sealed class SettingsPanelTests
{
    [Theory]
    [InlineData("SoundVolume", SavedKeys.SoundVolume, 0.25f)]
    [InlineData("MusicVolume", SavedKeys.MusicVolume, 0.75f)]
    [InlineData("SoundVolume", SavedKeys.SoundVolume, 0f)]
    public void A_click_along_a_volume_slider_sets_that_level_and_keeps_it_in_the_save(string slider, string key, float across)
    {
        using var game = new GameHarness().LoadHub();
        HudKeysTests.Click(game, "Gear");
        var track = game.Named(slider).GetComponent<SettingSlider>()!;

        // The knob's centre runs the track less a knob's width, so the ends are half a knob in.
        var knob = track.knob!.sizeDelta.X / track.GetComponent<RectTransform>()!.rect.width;
        // Maps the wanted level onto the knob's run: with a knob a tenth of the track, level 0.25
        // is clicked at 0.05 + 0.25 × 0.9 = 0.275, and level 0 at 0.05.
        HudKeysTests.Click(game, slider, knob / 2f + across * (1f - knob));

        Assert.Equal(across, track.value, 2);
        // The default of -1 makes a missing key fail, even in the case where the expected level is
        // 0.
        Assert.Equal(across, game.Saved.GetFloat(key, -1f), 2);
        Assert.Equal($"{MathF.Round(across * 100f)}%", track.readout!.text);
    }

    [Fact]
    public void Settings_opened_from_the_pause_menu_hide_it_behind_a_solid_card()
    {
        using var game = new GameHarness().LoadHub();
        HudKeysTests.Press(game, Engine.Input.KeyCode.Escape);
        HudKeysTests.Click(game, "PauseSettings");

        var card = game.Named("Settings").transform.Find("Panel")!.GetComponent<Image>()!;
        Assert.True(card.isActiveAndEnabled);
        // Full alpha is what makes the card solid, so the pause menu cannot show through it.
        Assert.Equal(1f, card.color.a);
    }

    [Fact]
    public void Effects_play_at_the_sound_level_and_the_music_source_follows_the_music_level()
    {
        using var game = new GameHarness().LoadHub();
        var sound = game.Find<SoundManager>();
        sound.SetSoundVolume(0.4f);
        sound.SetMusicVolume(0.5f);
        // Drops earlier sounds, so the click found below must come from this test's own call.
        game.Runtime.Audio.ClearHistory();

        sound.PlaySound(SoundIds.Click);
        game.Tick();

        Assert.Equal(0.4f, game.Runtime.Audio.History.Last(p => p.clip == "click").volume, 3);
        // The player's level multiplies the music's own base level and does not replace it.
        Assert.Equal(sound.musicLevel * 0.5f, sound.BGM!.volume, 3);
    }

    [Fact]
    public void Saved_levels_scale_and_full_screen_come_back_on_the_next_start_and_the_sliders_show_them()
    {
        var store = new Engine.Persistence.MemoryKeyValueStore();
        // The block disposes the first game before the second starts, so the two never run
        // together.
        using (var first = new GameHarness(store).LoadHub())
        {
            first.Find<SoundManager>().SetSoundVolume(0.3f);
            first.Find<SoundManager>().SetMusicVolume(0.6f);
            // The argument is a slider position from 0 to 1, so 1 means the largest scale, as the
            // MaxScale assert below shows.
            first.Find<DisplaySettings>().SetScaleLevel(1f);
            HudKeysTests.Click(first, "Gear");
            HudKeysTests.Click(first, "FullScreen");
            Assert.True(first.Runtime.Screen.fullScreen);
            first.Tick();
        }

        using var again = new GameHarness(store).LoadHub();
        Assert.True(again.Runtime.Screen.fullScreen);
        Assert.Equal(DisplaySettings.MaxScale, again.Find<CanvasReferenceScaler>().uiScale, 3);
        HudKeysTests.Click(again, "Gear");
        Assert.Equal(0.3f, again.Named("SoundVolume").GetComponent<SettingSlider>()!.value, 3);
        Assert.Equal(0.6f, again.Named("MusicVolume").GetComponent<SettingSlider>()!.value, 3);
        Assert.Equal(1f, again.Named("UiScale").GetComponent<SettingSlider>()!.value, 3);
        Assert.Equal("Full screen: On", again.Named("FullScreen").GetComponentInChildren<Text>()!.text);
    }

    [Fact]
    public void Full_screen_switched_by_the_window_keys_is_kept_and_named_and_a_full_screen_start_is_not_kept()
    {
        using var game = new GameHarness();
        // Set before the hub loads, so it is a starting state and not a change made during play;
        // only a change is written to the save.
        game.Runtime.Screen.fullScreen = true;
        game.LoadHub();
        game.Tick(2);
        Assert.False(game.Saved.HasKey(SavedKeys.FullScreen), "a full screen start became the saved choice");

        // F11 in the host: the window leaves full screen and says so through the screen.
        game.Runtime.Screen.fullScreen = false;
        game.Tick();
        // Off is stored as 0, and the default of -1 tells that apart from a key that was never
        // written.
        Assert.Equal(0, game.Saved.GetInt(SavedKeys.FullScreen, -1));
        Assert.Equal("Full screen: Off", game.Find<DisplaySettings>().fullScreenLabel!.text);
    }
}
