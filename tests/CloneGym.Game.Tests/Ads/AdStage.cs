using CloneGym.Game.Ads;
using CloneGym.Game.Tests.Support;
using CloneGym.Sdk.Ads;

namespace CloneGym.Game.Tests.Ads;

/// <summary>Steps of a story with the ad network: waiting for the set-up, closing and watching ads.</summary>
internal static class AdStage
{
    /// <summary>From the hub's first frame until the full-screen formats have had their first answer.</summary>
    public static readonly float SetUp = AdNetwork.InitDelay + MaxController.SetUpDelay + 1f;

    /// <summary>Waits out the set-up and closes the app-open ad that greets the start.</summary>
    public static GameHarness Settled(this GameHarness game)
    {
        game.Wait(SetUp + 0.5f);
        while (AdNetwork.Showing is { Format: AdFormat.AppOpen })
        {
            game.CloseAd();
        }

        game.Tick();
        return game;
    }

    /// <summary>The viewer presses close; the hidden event arrives with the next frame.</summary>
    public static bool CloseAd(this GameHarness game)
    {
        var closed = AdNetwork.CloseAd();
        game.Tick();
        return closed;
    }

    /// <summary>Watches the rewarded video to its end and closes it.</summary>
    public static void WatchRewarded(this GameHarness game)
    {
        Assert.Equal(AdFormat.Rewarded, AdNetwork.Showing?.Format);
        game.Wait(AdNetwork.Settings.VideoLength + 0.1f);
        Assert.True(game.CloseAd());
        game.Tick();
    }

    public static MaxController Controller => MaxManager.instance!.maxController!;
}
