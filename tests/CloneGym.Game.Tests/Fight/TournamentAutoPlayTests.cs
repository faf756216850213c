using CloneGym.Game.Core;
using CloneGym.Game.Fight;
using CloneGym.Game.Scenes;
using CloneGym.Game.Scenes.Fight;
using CloneGym.Game.Tests.Training;
using CloneGym.Game.Ui;

namespace CloneGym.Game.Tests.Fight;

public sealed class TournamentAutoPlayTests
{
    [Fact]
    public void The_built_in_player_walks_into_the_ring_fights_claims_and_is_back_in_the_hub_cooling_down()
    {
        using var hub = new TrainingHub(save: s => s.SetInt(SavedKeys.LevelPlayer, 3));
        var runtime = hub.Game.Runtime;
        var player = new TournamentAutoPlay();
        var scenes = new List<string>();

        for (var t = 0f; t < 150f && !(scenes.Count > 3 && runtime.Scenes.activeScene!.name == HubScene.Name); t += 1f / 45f)
        {
            player.Step(runtime);
            hub.Tick();
            if (scenes.LastOrDefault() != runtime.Scenes.activeScene!.name)
            {
                scenes.Add(runtime.Scenes.activeScene.name);
            }
        }

        Assert.Equal([HubScene.Name, FightScene.Name, LoadingScreen.Name, HubScene.Name], scenes);
        hub.Tick(2);
        Assert.Equal(0, hub.Saved.GetInt("fight", 1));
        Assert.False(UIManager.availableFight);
        Assert.False(player.Step(runtime), "the cooldown leaves the hub to the training");
    }
}
