/*
 * Lets AutoPlayer steer the real hub frame by frame and checks that it can visit the arena, fight
 * and return, and that it picks a fight it can win. Each frame calls the player's Step and then
 * ticks the game, so a decision takes effect in the same frame. The tournament is held off in both
 * tests so that it can't draw the player elsewhere.
 */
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
        // A fixed seed keeps the player's random choices the same from run to run.
        var player = new AutoPlayer(seed: 5);
        var fought = false;
        var wasIn = false;
        // The cap of 27,000 frames ends the loop if the player never completes a visit, and the
        // assertions then fail instead of the test hanging.
        for (var frame = 0; frame < 45 * 600 && player.ArenaVisits == 0; frame++)
        {
            player.Step(stage.Game.Runtime);
            stage.Game.Tick();
            // Both flags latch, because the fight and the target are gone again by the time the
            // loop ends.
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

    [Fact]
    public void In_the_arena_the_built_in_player_hunts_a_bot_it_outranks_and_takes_it_down()
    {
        using var stage = ArenaStage.Open(unlocked: true);
        UIManager.availableFight = false;
        stage.Ui.delayFight = 3600f;
        var player = new AutoPlayer(seed: 5);
        var frame = 0;
        // Waits for more than one bot, so there is both a prey and someone to avoid.
        for (; frame < 45 * 600 && !(BattleGroundManager.isFighting && stage.Bots.Count > 1); frame++)
        {
            player.Step(stage.Game.Runtime);
            stage.Game.Tick();
        }

        // Every bot but the farthest is out of reach of the player's level, and stays so as bots
        // fall and come back as somebody new.
        var level = stage.Player.levelPlayer;
        var prey = stage.Bots.MaxBy(b => System.Numerics.Vector3.Distance(b.transform.position, stage.At))!;
        // The frame count carries on from the first loop, so both share one budget. The loop stops
        // at the first kill, or when the visit ends without one.
        for (; frame < 45 * 600 && player.ArenaVisits == 0 && BattleGroundManager.enemyKilled == 0; frame++)
        {
            // Levels are rewritten before the player decides, since a returning bot draws a new
            // one. With a player of level 1 the prey stays at 1 and the others at 21.
            foreach (var bot in stage.Bots)
            {
                bot.level = bot == prey ? level : level + 20;
            }

            player.Step(stage.Game.Runtime);
            stage.Game.Tick();
        }

        Assert.Equal(1, BattleGroundManager.enemyKilled);
        Assert.True(prey.isDead, "the one bot the player outranks is the one that fell");
        Assert.Equal(0, stage.Sent(AnalyticsNames.BattlegroundDefeat));
        Assert.False(stage.Player.isDead);
    }
}
