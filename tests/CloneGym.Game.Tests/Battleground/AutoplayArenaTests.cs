using CloneGym.Game.Autoplay;
using CloneGym.Game.Battleground;
using CloneGym.Game.Core;
using CloneGym.Game.Tests.Support;
using CloneGym.Game.Ui;

namespace CloneGym.Game.Tests.Battleground;

public sealed class AutoplayArenaTests
{
    [Fact]
    public void The_built_in_player_goes_into_the_arena_fights_and_comes_back_to_the_plaza()
    {
        using var stage = ArenaStage.Open(unlocked: true);

        // The tournament on its cooldown, so the player's trip off the plaza is the arena's.
        UIManager.availableFight = false;
        stage.Ui.delayFight = 3600f;
        var player = new AutoPlayer(seed: 5);
        var fought = false;
        var wasIn = false;
        for (var frame = 0; frame < 45 * 600 && player.ArenaVisits == 0; frame++)
        {
            player.Step(stage.Game.Runtime);
            stage.Game.Tick();
            wasIn |= BattleGroundManager.isFighting && stage.Manager.bgCam!.activeSelf;
            fought |= stage.Player.target is not null;
        }

        Assert.Equal(1, player.ArenaVisits);
        Assert.True(wasIn, "the player joined the fight in the arena");
        Assert.True(fought, "a bot engaged the player");
        Assert.False(BattleGroundManager.isFighting);
        Assert.Empty(stage.Bots);
        Assert.Null(stage.Player.transform.parent);
        Assert.True(stage.At.X < 26f, $"the player is back on the plaza at {stage.At}");
        Assert.True(stage.Sent(AnalyticsNames.BattlegroundLeave) + stage.Sent(AnalyticsNames.BattlegroundDefeat) > 0, "the run ended by a fall or by walking out");
    }
}
