/*
 * Lets the built-in player run the game from the hub and checks what it does about the tournament:
 * it takes a free fight and returns paid, or, with all chapters won, sees the board's end view and
 * trains on. In each loop the player acts first and the hub then advances one frame, with the
 * runtime's active scene showing where it has got to.
 */
using CloneGym.Game.Autoplay;
using CloneGym.Game.Core;
using CloneGym.Game.Scenes;
using CloneGym.Game.Scenes.Fight;
using CloneGym.Game.Tests.Training;
using CloneGym.Game.Training;
using CloneGym.Game.Ui;

namespace CloneGym.Game.Tests.Fight;

public sealed class TournamentAutoPlayTests
{
    [Fact]
    public void The_built_in_player_fights_when_the_fight_is_free_and_comes_back_to_the_hub_cooling_down_and_paid()
    {
        using var hub = new TrainingHub(save: s =>
        {
            s.SetInt(SavedKeys.LevelPlayer, 3);
            s.SetInt(SavedKeys.CurrentTut, SavedKeySchema.TutorialStepLimit);
        });
        var runtime = hub.Game.Runtime;
        var player = new AutoPlayer(seed: 5);
        var scenes = new List<string>();

        // The loop ends on the second arrival in the hub; the limit of 150 s turns a stuck player
        // into a failed scene list.
        for (var t = 0f; t < 150f && !(scenes.Count > 3 && runtime.Scenes.activeScene!.name == HubScene.Name); t += 1f / 45f)
        {
            player.Step(runtime);
            hub.Tick();
            // Only changes of scene are recorded, so the list is the route taken and not one entry
            // per frame.
            if (scenes.LastOrDefault() != runtime.Scenes.activeScene!.name)
            {
                scenes.Add(runtime.Scenes.activeScene.name);
            }
        }

        Assert.Equal([HubScene.Name, FightScene.Name, LoadingScreen.Name, HubScene.Name], scenes);
        player.Step(runtime);
        hub.Tick(2);
        // The default of 1 differs from the expected 0, so a missing key fails as well.
        Assert.Equal(0, hub.Saved.GetInt("fight", 1));
        Assert.False(UIManager.availableFight);
        Assert.True(hub.Saved.GetFloat("money", 0f) > GameManager.StartMoney, "the reward was paid");
    }

    [Fact]
    public void Once_every_chapter_is_won_the_built_in_player_looks_at_the_board_once_and_goes_back_to_training()
    {
        using var hub = new TrainingHub(save: s =>
        {
            s.SetInt(SavedKeys.LevelPlayer, 3);
            s.SetInt(SavedKeys.CurrentTut, SavedKeySchema.TutorialStepLimit);
            // 26 is one past the last chapter, which is how a finished tournament looks in the
            // save.
            s.SetInt(SavedKeys.LevelEnemy, 26);
        });
        var runtime = hub.Game.Runtime;
        var player = new AutoPlayer(seed: 5);
        var trained = false;

        for (var t = 0f; t < 120f; t += 1f / 45f)
        {
            player.Step(runtime);
            hub.Tick();
            // Checked on every frame, so even a brief trip into a fight or the loading screen
            // fails.
            Assert.Equal(HubScene.Name, runtime.Scenes.activeScene!.name);
            // Training counts only after the end view was seen; training before it proves nothing
            // about coming back.
            trained |= player.TournamentWon && GameManager.instance!.player!.isTraining;
        }

        Assert.True(player.TournamentWon, "the board's end view was seen");
        Assert.True(trained, "the player went back to training after it");
    }
}
