/*
 * Starts the ad network, then brings in its formats in steps so they do not all load at once. When
 * the network reports ready, the app-open ad is requested; two seconds later LoadSecond sets up
 * the banner, interstitial and rewarded ads, the last two handled in the other parts of the class.
 * The full-screen formats share canShowAdOpen and FullScreenOnScreen, which keep one ad from
 * interrupting another.
 */
using CloneGym.Sdk.Ads;

namespace CloneGym.Game.Ads;

/// <summary>
/// Talks to the ad network and keeps the state of each format: the app-open ad at start and on
/// every return, the banner, and the pending request of each full-screen format.
/// </summary>
public sealed partial class MaxController : Behaviour
{
    /// <summary>
    /// Seconds. The app-open ad is tried 3 s after the network is ready; the banner is created at 2
    /// s and shown 5 s after that, at about 7 s.
    /// </summary>
    public const float AppOpenDelay = 3f;
    public const float SetUpDelay = 2f;
    public const float BannerDelay = 5f;

    public string bannerAdUnitId = AdAccount.Current.BannerAdUnitId;
    public string interId = AdAccount.Current.InterstitialAdUnitId;
    public string rewardID = AdAccount.Current.RewardedAdUnitId;
    public bool canShowAdOpen = true;
    public bool adsTest;
    public int retryAttempt;
    public Action? inter_complete;
    public Action? inter_fail;
    public string inter_placement = "";
    public int retryAttemptReward;
    public Action? reward_complete;
    public Action? reward_fail;
    public string reward_placement = "";
    public bool isDoneReward;

    /// <summary>
    /// Once set it stays set for this controller, so a banner removed before its delayed creation
    /// or display does not appear afterwards.
    /// </summary>
    private bool _bannerDestroyed;

    public static string AppOpenAdUnitId => AdAccount.Current.AppOpenAdUnitId;

    /// <summary>
    /// Reads as true until an answer has been saved, because the missing key defaults to 1.
    /// </summary>
    public static bool Consent => SavedState.GetInt(SavedKeys.AdsConsent, 1) == 1;

    /// <summary>The player's answer from the settings panel, kept and handed to the network.</summary>
    public static void SetConsent(bool consent)
    {
        SavedState.SetInt(SavedKeys.AdsConsent, consent ? 1 : 0);
        AdNetwork.SetHasUserConsent(consent);
    }

    public void ShowAdIfReady()
    {
        if (!canShowAdOpen)
        {
            return;
        }

        if (AdNetwork.IsAdReady(AdFormat.AppOpen, AppOpenAdUnitId))
        {
            AdNetwork.ShowAd(AdFormat.AppOpen, AppOpenAdUnitId);
        }
        else
        {
            // Nothing is shown on this call; the ad requested here can serve a later return to the
            // app.
            AdNetwork.LoadAd(AdFormat.AppOpen, AppOpenAdUnitId);
        }
    }

    public void DestroyBanner()
    {
        // InitBanner and ShowBanner may still be waiting on their delays, and this flag is what
        // stops them.
        _bannerDestroyed = true;
        AdNetwork.DestroyBanner(bannerAdUnitId);
    }

    public void OnAppOpenDismissedEvent(AdInfo ad) => AdNetwork.LoadAd(AdFormat.AppOpen, AppOpenAdUnitId);

    protected override void Start()
    {
        // Subscribed before InitializeSdk, so the ready event cannot be missed even if it is
        // raised during that call.
        AdNetwork.OnSdkInitializedEvent += OnSdkInitialized;
        AdNetwork.SetSdkKey(AdAccount.Current.SdkKey);
        AdNetwork.InitializeSdk();
        if (adsTest)
        {
            AdNetwork.ShowMediationDebugger();
        }

        AdNetwork.SetVerboseLogging(true);
        AdNetwork.SetHasUserConsent(Consent);
    }

    protected override void OnApplicationPause(bool paused)
    {
        // False means the app has come back to the front, the moment an app-open ad may show.
        if (!paused)
        {
            ShowAdIfReady();
        }
    }

    /// <summary>
    /// Takes this controller's handlers off the network's events, which would otherwise go on
    /// calling it. Removing a handler that was not yet added does nothing, so this also works
    /// before LoadSecond has run.
    /// </summary>
    protected override void OnDestroy()
    {
        AdNetwork.OnSdkInitializedEvent -= OnSdkInitialized;
        AdNetwork.AppOpen.OnAdHiddenEvent -= OnAppOpenDismissedEvent;
        UnsubscribeInter();
        UnsubscribeReward();
    }

    private void OnSdkInitialized()
    {
        InitOpen();
        Invoke(LoadSecond, SetUpDelay);
    }

    private void InitOpen()
    {
        AdNetwork.AppOpen.OnAdHiddenEvent += OnAppOpenDismissedEvent;
        AdNetwork.LoadAd(AdFormat.AppOpen, AppOpenAdUnitId);
        Invoke(ShowAdIfReady, AppOpenDelay);
    }

    private void LoadSecond()
    {
        InitBanner();
        InitInter();
        InitReward();
    }

    private void InitBanner()
    {
        if (_bannerDestroyed)
        {
            return;
        }

        AdNetwork.CreateBanner(bannerAdUnitId, BannerPosition.BottomCenter);
        AdNetwork.SetBannerExtraParameter(bannerAdUnitId, "adaptive_banner", "true");
        AdNetwork.SetBannerBackgroundColor(bannerAdUnitId, Color.black);
        AdNetwork.LoadAd(AdFormat.Banner, bannerAdUnitId);
        Invoke(ShowBanner, BannerDelay);
    }

    private void ShowBanner()
    {
        // Checked again because the banner may have been destroyed during the five-second wait.
        if (!_bannerDestroyed)
        {
            AdNetwork.ShowBanner(bannerAdUnitId);
        }
    }

    // One caller's reward must never run for another: while a full-screen ad is up, a new
    // request fails at once and leaves the stored actions alone.
    private static bool FullScreenOnScreen => AdNetwork.Showing is not null;

    /// <summary>
    /// Seconds to wait before another load, doubling with each failure: attempt 1 gives 2, attempt
    /// 3 gives 8, attempt 6 and later 64. The cap also keeps the shift from overflowing after many
    /// failures.
    /// </summary>
    private static int BackOff(int attempt) => 1 << Math.Min(6, attempt);
}
