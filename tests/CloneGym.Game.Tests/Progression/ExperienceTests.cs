/*
 * Checks how experience turns into levels and stats, and how both reach the save and the status
 * panel. Tests build a TrainingHub, act on its player, mostly through UpdateExp, and compare the
 * fields, the saved keys and the panel text. maxExp, indexed by the current level, holds what that
 * level asks for. The gating tests change the tutorial state, the HUD or the unlock camera and see
 * whether gains or level-ups are held back.
 */
using CloneGym.Game.Core;
using CloneGym.Game.Player;
using CloneGym.Game.Tests.Training;
using CloneGym.Game.Ui;

namespace CloneGym.Game.Tests.Progression;

public sealed class ExperienceTests
{
    [Fact]
    public void A_gain_past_the_threshold_levels_up_once_and_keeps_the_surplus()
    {
        using var hub = new TrainingHub();
        var player = hub.Player;
        var levels = new List<int>();
        player.OnLevelUp += levels.Add;
        var threshold = player.maxExp[1];

        player.UpdateExp(threshold + 7);

        Assert.Equal([2], levels);
        Assert.Equal((2, 7), (player.level, player.exp));
        Assert.Equal(2, hub.Saved.GetInt(SavedKeys.LevelPlayer, 0));
        Assert.Equal(7, hub.Saved.GetInt(SavedKeys.ExpPlayer, -1));
        Assert.Equal($"7 / {player.maxExp[2]}", hub.Status.exp!.text);
        Assert.Equal(7f / player.maxExp[2], hub.Status.fill!.fillAmount);
    }

    [Fact]
    public void A_gain_worth_two_thresholds_raises_one_level_and_the_next_gain_takes_the_second()
    {
        using var hub = new TrainingHub();
        var player = hub.Player;
        // The gain covers level 1, level 2 and 5 more. One call takes one level, so exp stays
        // above its threshold until the next call, even one with a gain of 0, takes the second.
        var surplus = player.maxExp[2] + 5;

        player.UpdateExp(player.maxExp[1] + surplus);
        Assert.Equal((2, surplus), (player.level, player.exp));
        Assert.Equal(1f, hub.Status.fill!.fillAmount, 0.2f);

        player.UpdateExp(0);
        Assert.Equal((3, 5), (player.level, player.exp));
    }

    // Past the last threshold is not reachable by play, but a level set from outside must not
    // take the status panel down with it.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void At_the_highest_level_gains_are_ignored_and_the_panel_shows_MAX(int beyond)
    {
        using var hub = new TrainingHub();
        var player = hub.Player;
        // maxExp.Length is the first index past the end, so neither level has a threshold to look
        // up.
        player.level = player.maxExp.Length + beyond;
        player.exp = 3;

        player.UpdateExp(500);

        Assert.Equal(3, player.exp);
        Assert.False(hub.Saved.HasKey(SavedKeys.ExpPlayer));
        Assert.Equal("MAX", hub.Status.exp!.text);
        Assert.Equal(1f, hub.Status.fill!.fillAmount);
    }

    [Fact]
    public void Tutorial_state_three_blocks_gain_but_the_panel_still_refreshes()
    {
        using var hub = new TrainingHub();
        var player = hub.Player;
        TutorialController.currentState = 3;
        // A marker text shows that the panel was rewritten although the gain was refused.
        hub.Status.exp!.text = "stale";

        player.UpdateExp(player.maxExp[1] * 2);

        Assert.Equal((1, 0), (player.level, player.exp));
        Assert.False(hub.Saved.HasKey(SavedKeys.ExpPlayer));
        Assert.Equal($"0 / {player.maxExp[1]}", hub.Status.exp.text);
    }

    [Fact]
    public void Experience_comes_while_training_hides_the_main_controls_and_stops_with_the_whole_HUD()
    {
        using var hub = new TrainingHub();
        var player = hub.Player;
        hub.Ui.mainControl!.SetActive(false);

        player.UpdateExp(6);
        Assert.Equal(6, player.exp);

        hub.Ui.mainUI!.gameObject.SetActive(false);
        player.UpdateExp(6);
        // Still 6, not 12: the hidden main UI discards the gain, where hidden controls alone let
        // it through.
        Assert.Equal(6, player.exp);
    }

    [Fact]
    public void While_the_unlock_camera_shows_experience_piles_up_without_a_level_up()
    {
        using var hub = new TrainingHub();
        var player = hub.Player;
        hub.Ui.UnlockCam!.SetActive(true);

        player.UpdateExp(player.maxExp[1] + 40);

        Assert.Equal((1, player.maxExp[1] + 40), (player.level, player.exp));
        Assert.Equal(player.exp, hub.Saved.GetInt(SavedKeys.ExpPlayer, -1));

        hub.Ui.UnlockCam.SetActive(false);
        // A gain of 0 is enough to run the level check again on the piled up experience, leaving
        // 40 after the threshold is taken off.
        player.UpdateExp(0);
        Assert.Equal((2, 40), (player.level, player.exp));
    }

    [Fact]
    public void Level_and_experience_come_back_from_the_save()
    {
        using var hub = new TrainingHub(save: s =>
        {
            s.SetInt(SavedKeys.LevelPlayer, 4);
            s.SetInt(SavedKeys.ExpPlayer, 33);
        });

        Assert.Equal((4, 33), (hub.Player.level, hub.Player.exp));
    }

    [Fact]
    public void The_power_level_sets_size_and_camera_distance_on_the_first_frame()
    {
        using var hub = new TrainingHub(save: s =>
        {
            // LevelGrow goes with the power in levelPlayer, while the LevelPlayer key holds the
            // separate experience level, here 3. The three exercise levels average (50 + 50 + 5) /
            // 3 = 35 as well, so the save agrees with itself.
            s.SetInt(SavedKeys.LevelGrow, 35);
            s.SetInt(SavedKeys.LevelPlayer, 3);
            s.SetInt("levelBicepCurl", 50);
            s.SetInt("levelLunge", 50);
            s.SetInt("levelChestPress", 5);
        });
        var player = hub.Player;

        Assert.Equal(35, player.levelPlayer);
        Assert.Equal(1.67f, player.transform.localScale.X);
        Assert.Equal(player.progression!.camDistance * 1.67f, player.MainView!.cameraDistance, 3);
    }

    [Fact]
    public void The_experience_curve_has_forty_levels_that_each_ask_more()
    {
        using var hub = new TrainingHub();
        var thresholds = hub.Player.maxExp;

        Assert.True(thresholds.Length >= 40);
        // Players start at level 1, so entry 0 is left out of the comparison.
        for (var level = 2; level < thresholds.Length; level++)
        {
            Assert.True(thresholds[level] > thresholds[level - 1], $"level {level}");
        }
    }

    [Theory]
    [InlineData(0.125f, "0.12")]
    [InlineData(0.375f, "0.38")]
    [InlineData(1.25f, "1.25")]
    [InlineData(0.8f, "0.8")]
    [InlineData(2f, "2")]
    [InlineData(1.2345f, "1.23")]
    public void Speed_text_rounds_to_the_hundredth_with_halves_to_even(float speed, string text) =>
        Assert.Equal(text, StatusPanelView.SpeedText(speed));

    [Fact]
    public void Stats_come_from_the_rows_of_the_body_part_levels()
    {
        using var hub = new TrainingHub();
        var player = hub.Player;
        var rows = hub.Manager.dataChar!.Sheet1;
        player.levelArms = 0;
        player.levelLegs = 4;
        player.LevelBody = 9;

        player.UpdateToUI();

        // The row is the level minus 1, held at 0 from below: arms 0 reads row 0, legs 4 row 3,
        // body 9 row 8.
        Assert.Equal(rows[0].Attack, player.attack);
        Assert.Equal(rows[3].Speed, player.atkSpeed);
        Assert.Equal(rows[8].HP, player.hp);
        Assert.Equal(StatusPanelView.SpeedText(rows[3].Speed), hub.Status.speed!.text);
        // The saved arms level is still 0: the lower limit applies to the row lookup, not to the
        // level.
        Assert.Equal((9, 0, 4), (hub.Saved.GetInt(SavedKeys.LevelBody, -1), hub.Saved.GetInt(SavedKeys.LevelArms, -1), hub.Saved.GetInt(SavedKeys.LevelLegs, -1)));
    }
}
