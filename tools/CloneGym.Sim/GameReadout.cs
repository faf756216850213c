using CloneGym.Engine.Core;
using CloneGym.Game.Ads;
using CloneGym.Game.Core;
using CloneGym.Game.Training;

namespace CloneGym.Sim;

/// <summary>Reads the figures of a sample off the running game, the way its own screens would.</summary>
public static class GameReadout
{
    public static Sample Read(Runtime runtime, double time, MilestoneWatch watch)
    {
        var game = GameManager.instance;
        var player = game?.player;
        return new Sample(
            time,
            game?.money ?? 0f,
            game is null ? 0f : game.moneyPerSec * GameManager.boosterX2Money,
            player?.level ?? 0,
            player?.levelPlayer ?? 0,
            player?.levelArms ?? 0,
            player?.levelLegs ?? 0,
            player?.LevelBody ?? 0,
            player?.levelMuscle ?? 0,
            runtime.Saved.GetInt(SavedKeys.LevelEnemy, 1),
            watch.Kills,
            watch.BoostersUsed,
            MaxManager.instance?.rewardedRequested ?? 0);
    }
}
