namespace CloneGym.Sdk.Ads;

/// <summary>
/// How the local network behaves, so that every path of the game can be made to happen: how
/// often a load fills, how long it takes, how often a display fails, and the rewarded video.
/// </summary>
public sealed class AdNetworkSettings
{
    /// <summary>Share of loads that fill, from 0 (never) to 1 (always).</summary>
    public float FillRate { get; set; } = 1f;

    /// <summary>Seconds of real time between a load request and its answer.</summary>
    public float LoadDelay { get; set; } = 1f;

    /// <summary>Share of shows that fail to display, from 0 to 1.</summary>
    public float DisplayFailureRate { get; set; }

    /// <summary>Seconds a rewarded video plays.</summary>
    public float VideoLength { get; set; } = 5f;

    /// <summary>Seconds into the rewarded video at which the reward is earned.</summary>
    public float RewardAt { get; set; } = 5f;

    /// <summary>Seconds of real time before an interstitial can be closed.</summary>
    public float InterstitialCloseDelay { get; set; } = 3f;

    public AdNetworkSettings Copy() => (AdNetworkSettings)MemberwiseClone();
}
