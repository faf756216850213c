/*
 * Holds a full set of ad settings while the file is read. Every property starts at its default and
 * AdSettingField replaces only those whose value passes, so a partial file still gives a complete
 * result.
 */
namespace CloneGym.Sdk.Ads;

/// <summary>The values read from the settings file so far, starting from the defaults.</summary>
internal sealed class AdSettingValues
{
    public string SdkKey { get; set; } = AdAccount.Default.SdkKey;

    public string AppOpen { get; set; } = AdAccount.Default.AppOpenAdUnitId;

    public string Banner { get; set; } = AdAccount.Default.BannerAdUnitId;

    public string Interstitial { get; set; } = AdAccount.Default.InterstitialAdUnitId;

    public string Rewarded { get; set; } = AdAccount.Default.RewardedAdUnitId;

    public AdNetworkSettings Network { get; } = new();

    public static AdSettingValues Defaults() => new();

    /// <summary>
    /// Network is passed on as the same object, not a copy.
    /// </summary>
    public AdsSettingsFile ToFile() =>
        AdsSettingsFile.Of(new AdAccount(SdkKey, AppOpen, Banner, Interstitial, Rewarded), Network);
}
