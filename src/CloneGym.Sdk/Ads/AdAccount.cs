using System.Text.RegularExpressions;

namespace CloneGym.Sdk.Ads;

/// <summary>
/// The game's account with the network: its SDK key and its four ad unit ids. None of them is
/// ever logged, printed or shown; <see cref="ToString"/> says so rather than giving them away.
/// </summary>
public sealed partial class AdAccount
{
    public const int KeyLength = 86;
    public const int UnitIdLength = 16;

    public static readonly AdAccount Default = new(
        "cgLocalKey_7Qm2Rt9Vx4Lp8Nc3Hs6Jd1Wf5Zb0Ky2Tg7Ue4Ia9Oc3Pn8Md6Sr1Xl5Vq0Hw2Bj7Fe4Gk9Ay3Zt",
        "3f9a0c7e21d4b856",
        "a17c5e90b3f24d68",
        "5d2e8f4a9c01b7e3",
        "c804b6e2f19a3d57");

    public AdAccount(string sdkKey, string appOpenAdUnitId, string bannerAdUnitId, string interstitialAdUnitId, string rewardedAdUnitId)
    {
        SdkKey = sdkKey;
        AppOpenAdUnitId = appOpenAdUnitId;
        BannerAdUnitId = bannerAdUnitId;
        InterstitialAdUnitId = interstitialAdUnitId;
        RewardedAdUnitId = rewardedAdUnitId;
    }

    public string SdkKey { get; }

    public string AppOpenAdUnitId { get; }

    public string BannerAdUnitId { get; }

    public string InterstitialAdUnitId { get; }

    public string RewardedAdUnitId { get; }

    /// <summary>The account the game runs with: the settings file's, or the default one headless.</summary>
    public static AdAccount Current => AdNetworkState.Current.Account;

    public static bool IsKey(string? text) => text is { Length: KeyLength } && KeyPattern().IsMatch(text);

    public static bool IsUnitId(string? text) => text is { Length: UnitIdLength } && UnitIdPattern().IsMatch(text);

    public override string ToString() => "ad account (key and unit ids withheld)";

    [GeneratedRegex("^[A-Za-z0-9_]+$")]
    private static partial Regex KeyPattern();

    [GeneratedRegex("^[0-9a-f]+$")]
    private static partial Regex UnitIdPattern();
}
