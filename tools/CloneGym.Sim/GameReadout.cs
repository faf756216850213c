using CloneGym.Engine.Core;
using CloneGym.Game.Ads;
using CloneGym.Game.Core;
using CloneGym.Game.Training;

namespace CloneGym.Sim;

/// <summary>Reads the figures of a sample off the running game, the way its own screens would.</summary>
public static class GameReadout
{
    /// <summary>
    /// The figures now; while another scene runs (a fight) the hub's own figures are the ones it
    /// left, carried from <paramref name="last"/>, since nothing of them changes meanwhile.
    /// </summary>
    public static Sample Read(Runtime runtime, double time, MilestoneWatch watch, Sample? last)
    {
        var game = GameManager.instance;
        var player = game?.player;
        var chapter = runtime.Saved.GetInt(SavedKeys.LevelEnemy, 1);
        var ads = MaxManager.instance?.rewardedRequested ?? last?.AdsRequested ?? 0;
        if ((game is null || player is null) && last is { } held)
        {
            return held with { Time = time, Chapter = chapter, Kills = watch.Kills, BoostersUsed = watch.BoostersUsed, AdsRequested = ads };
        }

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
            chapter,
            watch.Kills,
            watch.BoostersUsed,
            ads);
    }
}
