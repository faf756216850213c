namespace CloneGym.Sdk.Ads;

/// <summary>The four kinds of ad the network serves.</summary>
public enum AdFormat
{
    AppOpen,
    Banner,
    Interstitial,
    Rewarded,
}
