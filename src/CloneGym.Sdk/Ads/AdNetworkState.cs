using CloneGym.Engine.Core;
using CloneGym.Engine.Randomness;
using CloneGym.Sdk.Hosting;

namespace CloneGym.Sdk.Ads;

/// <summary>The network of one running game: its settings, account, loaded ads, banners and the ad on screen.</summary>
internal sealed class AdNetworkState
{
    // Its own generator, so that asking for ads never changes the game's seeded run.
    private const int Seed = 20261222;

    public AdNetworkState()
    {
        var runtime = Runtime.Current;
        Timeline = new AdTimeline(runtime);
        var file = AdsSettingsFile.Open(runtime.DataFolder);
        Account = file.Account;
        Settings = file.Network;
        Log = new AdVerboseLog(runtime.DataFolder);
        Timeline.KeepWatching = () => Showing is not null;
        Timeline.Watch = WatchShowing;
    }

    public static AdNetworkState Current => RuntimeScoped<AdNetworkState>.Current;

    public AdTimeline Timeline { get; }

    public AdAccount Account { get; }

    public AdNetworkSettings Settings { get; }

    public AdVerboseLog Log { get; }

    public RandomSource Random { get; } = new(Seed);

    public string? SdkKey { get; set; }

    public bool Initializing { get; set; }

    public bool Initialized { get; set; }

    public bool DebuggerOpen { get; set; }

    public bool HasUserConsent { get; set; }

    public HashSet<string> Ready { get; } = [];

    public HashSet<string> Loading { get; } = [];

    public Dictionary<string, BannerView> Banners { get; } = [];

    public ShownAd? Showing { get; set; }

    public Dictionary<AdFormat, AdEvents> Events { get; } = Enum.GetValues<AdFormat>().ToDictionary(f => f, _ => new AdEvents());

    public event Action? SdkInitialized;

    public void RaiseInitialized() => SdkInitialized?.Invoke();

    public bool Roll(float chance) => chance >= 1f || (chance > 0f && Random.Value < chance);

    // The reward is earned at its moment of the video, whether or not anyone is watching the clock.
    private void WatchShowing()
    {
        if (Showing is { Format: AdFormat.Rewarded, RewardEarned: false } shown && shown.Elapsed >= shown.RewardMoment)
        {
            shown.RewardEarned = true;
            Log.Write("rewarded: reward earned");
            Events[AdFormat.Rewarded].ReceivedReward(shown.Ad);
        }
    }
}
