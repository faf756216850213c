/*
 * Checks how the fight scene sets itself up from a save: fighters, portraits, opponent costume,
 * countdown, and the handling of saved numbers that lie outside their tables. The tests build a
 * FightStage, which loads the scene and runs one frame, then read the result through its Manager,
 * Player and Opponent. Saved values go in as key and value pairs before the scene loads, because
 * the setup under test reads them from there. The log, audio history and analytics session serve
 * as witnesses for effects that leave no trace on the fighters.
 */
using CloneGym.Engine.Core;
using CloneGym.Game.Fight;
using CloneGym.Game.Player;
using CloneGym.Sdk.Analytics;

namespace CloneGym.Game.Tests.Fight;

public sealed class FightSetupTests
{
    [Fact]
    public void A_fresh_save_fights_chapter_one_with_the_first_character_row_and_reports_the_entry()
    {
        using var fight = new FightStage();
        fight.Tick();

        Assert.Equal((100, 10, 1f), (fight.Player.maxHP, fight.Player.attack, fight.Player.atkSpeed));
        Assert.Equal(("Rookie Rolo", 111, 11, 1.01f), (fight.Opponent.name, fight.Opponent.maxHP, fight.Opponent.attack, fight.Opponent.atkSpeed));
        Assert.Equal(1, fight.Manager.chapter);
        // The animator is published in a static field, so it has to be this fight's object and not
        // one left by an earlier scene.
        Assert.Same(fight.Player.anim, FightingManager.playerAnim);
        Assert.Same(fight.Opponent, fight.Player.Target);
        Assert.Same(fight.Player, fight.Opponent.Target);
        Assert.Equal("Rookie Rolo", fight.Manager.statusEnemy!.oppName!.text);
        Assert.Equal("100 / 100", fight.Manager.statusMain!.hpTxt!.text);

        var entry = Assert.Single(AnalyticsSession.Current.Events, e => e.Name == "FightMiniGame");
        // The comparison is exact, including order and the space at the end of the second name.
        Assert.Equal(["levelArm", "levelLeg ", "levelBody"], entry.Parameters.Select(p => p.Name));
    }

    [Theory]
    [InlineData(1, 1.1f)]
    [InlineData(4, 1.05f)]
    [InlineData(5, 0.9f)]
    public void The_player_takes_the_saved_form_and_its_portrait_is_scaled_for_it(int muscle, float portraitScale)
    {
        using var fight = new FightStage(("levelMuscle", muscle));

        // The saved muscle level counts from 1 while child and avatar indices count from 0, so
        // level 4 expects child 3 and avatar 3.
        var model = fight.Player.form!;
        Assert.True(model.transform.GetChild(muscle - 1).gameObject.activeSelf);
        Assert.Equal(muscle - 1, fight.Player.anim!.avatar);
        var portrait = fight.Manager.iconPlayer!.GetChild(0);
        Assert.Equal(portraitScale, portrait.localScale.X, 3);
        Assert.True(portrait.GetComponentInChildren<CheckForm>()!.transform.GetChild(muscle - 1).gameObject.activeSelf);
    }

    [Fact]
    public void The_opponent_wears_the_saved_opponent_costume_and_its_portrait_the_same()
    {
        using var fight = new FightStage(("oppHair", 3), ("oppTrouser", 0), ("oppBeard", 4));
        fight.Tick();

        foreach (var model in new[] { fight.Opponent.transform, fight.Manager.iconEnemy!.GetChild(0) })
        {
            // Costume numbers are used directly as child indices, so a saved trouser of 0 means
            // the first piece is shown, not that the fighter goes without.
            var form = model.GetComponentInChildren<CheckForm>()!.transform.GetChild(0);
            Assert.True(form.Find("Hair")!.GetChild(3).gameObject.activeSelf);
            Assert.True(form.Find("Trouser")!.GetChild(0).gameObject.activeSelf);
            Assert.True(form.Find("Beard")!.GetChild(4).gameObject.activeSelf);
        }
    }

    [Fact]
    public void The_countdown_shows_three_two_one_with_a_sound_each_then_starts_the_fight_with_the_bell()
    {
        using var fight = new FightStage();
        var digits = new List<string>();
        // 200 frames are about 3.3 s, just beyond the 3 s countdown, so a countdown that never
        // ends fails the assertions below instead of hanging.
        for (var frame = 0; frame < 200 && !FightingManager.STARTED; frame++)
        {
            var shown = fight.Manager.sec!.sprite!.name;
            // A sprite stays up for many frames; recording only changes reduces the run to its
            // sequence of digits.
            if (digits.Count == 0 || digits[^1] != shown)
            {
                digits.Add(shown);
            }

            Assert.True(fight.Manager.cdBG!.activeSelf);
            fight.Tick();
        }

        Assert.Equal(["digit_3", "digit_2", "digit_1"], digits);
        Assert.True(FightingManager.STARTED);
        Assert.InRange(fight.Game.Runtime.Time.time, 2.95f, 3.1f);
        Assert.False(fight.Manager.cdBG!.activeSelf);
        var plays = fight.Game.Runtime.Audio.History.Select(p => p.clip).ToList();
        Assert.Equal(3, plays.Count(c => c == "countdown"));
        // Skipping to the bell checks the order from there on: the whoosh must be the very next
        // sound.
        Assert.Equal(["fight_start", "whoosh"], plays.SkipWhile(c => c != "fight_start").Take(2));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(-4, 1)]
    [InlineData(99, 25)]
    public void A_saved_chapter_outside_the_table_is_brought_back_with_one_log_line(int saved, int fought)
    {
        using var fight = new FightStage(("levelEnemy", saved));

        Assert.Equal(fought, fight.Manager.chapter);
        Assert.Single(fight.Game.Runtime.Log.Lines, l => l.Contains("Saved chapter", StringComparison.Ordinal));
        // Only the chapter in play is corrected, 99 to 25 for example; the saved number stays as
        // it was.
        Assert.Equal(saved, fight.Game.Saved.GetInt("levelEnemy", 1));
    }

    [Fact]
    public void A_muscle_level_outside_the_forms_shows_the_nearest_form_with_one_log_line()
    {
        using var fight = new FightStage(("levelMuscle", 9));

        Assert.True(fight.Player.form!.transform.GetChild(4).gameObject.activeSelf);
        Assert.Single(fight.Game.Runtime.Log.Lines, l => l.Contains("Muscle level 9", StringComparison.Ordinal));
    }

    [Fact]
    public void There_is_one_opponent_more_than_chapters_so_the_last_chapter_can_be_fought()
    {
        using var fight = new FightStage(("levelEnemy", 25));

        // Chapter n reads row n - 1, so chapter 25 takes row 24, and the opponents array still
        // holds one entry beyond that.
        Assert.Equal(fight.Manager.tournamentData!.Sheet1.Count + 1, fight.Manager.opponents.Length);
        Assert.Equal(25, fight.Manager.chapter);
        Assert.Equal(fight.Manager.tournamentData.Sheet1[24].oppName, fight.Opponent.name);
        Assert.Equal(5, fight.Opponent.levelMuscle);
    }
}
