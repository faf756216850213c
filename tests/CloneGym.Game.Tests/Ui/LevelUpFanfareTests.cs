/*
 * Checks that the player's level shows in the status panel and that a level-up in training is
 * answered with a sound and a banner. The longer test is a chain of steps on one hub, each
 * starting from the state the step before left, so their order matters. The level-up comes from
 * real training, not from setting the level.
 */
using CloneGym.Game.Core;
using CloneGym.Game.Tests.Support;
using CloneGym.Game.Tests.Training;
using CloneGym.Game.Ui;

namespace CloneGym.Game.Tests.Ui;

public sealed class LevelUpFanfareTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(40)]
    public void The_status_panel_shows_the_saved_player_level_beside_the_experience_bar(int level)
    {
        using var hub = new TrainingHub(save: s => s.SetInt(SavedKeys.LevelPlayer, level));

        Assert.Equal(level.ToString(System.Globalization.CultureInfo.InvariantCulture), hub.Status.level!.text);
        Assert.True(hub.Status.level.gameObject.activeInHierarchy);
    }

    [Fact]
    public void A_level_up_from_training_answers_in_its_frame_with_the_new_level_a_fanfare_and_a_banner_that_pops_in_and_goes()
    {
        using var hub = new TrainingHub(save: s =>
        {
            s.SetInt(SavedKeys.CurrentTut, TutorialSteps.FirstLevelUp);
            // One point short of the threshold, so the first repetition is enough: with a
            // threshold of 100 the save would hold 99.
            s.SetInt(SavedKeys.ExpPlayer, CloneGym.Game.Scenes.Training.TrainingTuning.ExperienceThresholds()[1] - 1);
        });
        var fanfare = hub.Game.Find<LevelUpFanfare>();
        var sounds = hub.Game.Runtime.Audio.History;
        // Declared outside the steps because one step's lambda sets it and a nested one reads it.
        var before = 0;

        Story.Step("before the level-up the banner is away and the badge reads 1", () =>
        {
            Assert.False(fanfare.Showing);
            Assert.Equal("1", hub.Status.level!.text);
        });

        Story.Step("the clone's first repetition raises the level; the same frame shows it", () =>
        {
            hub.WalkInto("Arm");
            // Marks the history after walking in, so only sounds played from here on can count as
            // the fanfare.
            before = sounds.Count;
            hub.WaitUntil(() => hub.Player.level == 2, 20f, "the first level-up");
            Assert.Equal("2", hub.Status.level!.text);
            Assert.True(fanfare.Showing);
            Assert.Contains("2", fanfare.levelText!.text, StringComparison.Ordinal);
            Assert.Contains(sounds.Skip(before), p => p.clip == "levelup");
        });

        Story.Step("the banner grows from nothing to full size", () =>
        {
            // No tick has run since the level-up was seen, so this is the banner's scale in that
            // same frame.
            var start = fanfare.banner!.transform.localScale.X;
            hub.Wait(0.5f);
            Assert.True(start < 0.5f, $"the banner began at scale {start}");
            Assert.Equal(1f, fanfare.banner.transform.localScale.X, 2);
        });

        Story.Step("and is gone a few seconds later, with training going on", () =>
        {
            // Half a second has already passed in the step before, so the total is safely beyond
            // ShowTime.
            hub.Wait(LevelUpFanfare.ShowTime);
            Assert.False(fanfare.Showing);
            Assert.True(hub.Player.isTraining);
        });
    }
}
