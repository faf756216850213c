namespace CloneGym.Sdk.Ads;

/// <summary>The full-screen ad on screen: what it is, when it started and what the viewer has earned.</summary>
public sealed class ShownAd
{
    private readonly Func<double> _now;
    private readonly double _started;

    internal ShownAd(AdInfo ad, AdNetworkSettings settings, Func<double> now)
    {
        Ad = ad;
        Settings = settings;
        _now = now;
        _started = now();
    }

    public AdInfo Ad { get; }

    public AdFormat Format => Ad.Format;

    /// <summary>The network's behaviour when this ad was shown.</summary>
    public AdNetworkSettings Settings { get; }

    /// <summary>Seconds of real time since the ad appeared.</summary>
    public float Elapsed => (float)(_now() - _started);

    public bool RewardEarned { get; internal set; }

    /// <summary>Seconds of the rewarded video still to play (0 for other formats).</summary>
    public float VideoLeft => Format == AdFormat.Rewarded ? MathF.Max(0f, Settings.VideoLength - Elapsed) : 0f;

    /// <summary>Seconds until the reward is earned (0 once it is, or for other formats).</summary>
    public float RewardLeft => Format == AdFormat.Rewarded && !RewardEarned ? MathF.Max(0f, RewardMoment - Elapsed) : 0f;

    /// <summary>Seconds until the close button appears; a rewarded video can be closed at once, at the cost of its reward.</summary>
    public float CloseLeft => Format == AdFormat.Interstitial ? MathF.Max(0f, Settings.InterstitialCloseDelay - Elapsed) : 0f;

    public bool CanClose => CloseLeft <= 0f;

    internal float RewardMoment => Math.Clamp(Settings.RewardAt, 0f, Settings.VideoLength);
}
