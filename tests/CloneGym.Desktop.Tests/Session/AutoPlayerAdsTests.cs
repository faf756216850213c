/*
 * Plays a real session with the built-in player for 240 seconds of game time and counts the
 * rewarded ads it shows against the rewards it receives. The save is written before the session
 * opens, so play starts at player level 3 with both first-use flags already set. The static game
 * state is reset before and after, since the session and the ad events live in it.
 */
using CloneGym.Desktop.Session;
using CloneGym.Engine.Persistence;
using CloneGym.Game.Ads;
using CloneGym.Game.Autoplay;
using CloneGym.Game.Core;
using CloneGym.Sdk.Ads;

namespace CloneGym.Desktop.Tests.Session;

/// <summary>The built-in player takes the boosters as a person would: through their rewarded ads, watched to the end.</summary>
[Collection(OneGameAtATime.Name)]
public sealed class AutoPlayerAdsTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("clonegym-autoplay-ads-").FullName;

    public AutoPlayerAdsTests() => StaticState.Reset();

    public void Dispose()
    {
        StaticState.Reset();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void Autoplay_pays_for_the_boosters_with_rewarded_ads_watched_to_the_end()
    {
        // The store is closed at the end of this block, before the session opens the same file.
        using (var store = new SqliteKeyValueStore(Path.Combine(_folder, SaveOpener.FileName)))
        {
            store.Commit(new Dictionary<string, object?> { [SavedKeys.LevelPlayer] = 3, [SavedKeys.FirstTimeUseTimeAutoClick] = 1, [SavedKeys.FirstTimeUseTimeX2Money] = 1 });
        }

        using var session = GameSession.Open(_folder, seed: 5, scene: null, log: _ => { });
        var player = new AutoPlayer(seed: 5);
        var watched = new List<string>();
        var rewarded = 0;
        for (var frame = 0; frame < 45 * 240; frame++)
        {
            player.Step(session.Runtime);
            session.Runtime.Tick(1f / 45f);
            // The handlers are attached after the first tick, so the counts cover the frames from
            // then on.
            if (frame == 0)
            {
                AdNetwork.Rewarded.OnAdDisplayedEvent += _ => watched.Add(MaxManager.instance!.maxController!.reward_placement);
                AdNetwork.Rewarded.OnAdReceivedRewardEvent += _ => rewarded++;
            }
        }

        var seen = string.Join(",", watched);
        Assert.True(watched.Contains(AdPlacements.AutoClick) || watched.Contains(AdPlacements.X2Money), seen);
        Assert.True(watched.Contains(AdPlacements.BonusMoney), seen);
        // An ad still on screen when the loop ends is already in the watched list but has paid
        // nothing yet: with 5 shown and the last unfinished, 4 rewards are expected.
        var stillPlaying = AdNetwork.Showing is { Format: AdFormat.Rewarded, RewardEarned: false } ? 1 : 0;
        Assert.Equal(watched.Count - stillPlaying, rewarded);
    }
}
