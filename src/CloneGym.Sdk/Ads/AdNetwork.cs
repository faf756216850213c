using CloneGym.Engine.Rendering;

namespace CloneGym.Sdk.Ads;

/// <summary>
/// The local ad network the game's ad service talks to: the operations of a mediation SDK,
/// served here and now from house ads. Every answer is an event on the main thread, delivered at
/// the start of a later frame; how loads and shows turn out comes from <see cref="Settings"/>.
/// </summary>
public static class AdNetwork
{
    /// <summary>Seconds of real time the network takes to start.</summary>
    public const float InitDelay = 0.5f;

    private static AdNetworkState State => AdNetworkState.Current;

    public static event Action? OnSdkInitializedEvent
    {
        add => State.SdkInitialized += value;
        remove => State.SdkInitialized -= value;
    }

    public static AdNetworkSettings Settings => State.Settings;

    public static AdEvents AppOpen => State.Events[AdFormat.AppOpen];

    public static AdEvents Banner => State.Events[AdFormat.Banner];

    public static AdEvents Interstitial => State.Events[AdFormat.Interstitial];

    public static AdEvents Rewarded => State.Events[AdFormat.Rewarded];

    public static bool IsInitialized => State.Initialized;

    public static bool IsDebuggerOpen => State.DebuggerOpen;

    public static bool HasUserConsent => State.HasUserConsent;

    /// <summary>The full-screen ad on screen, if any.</summary>
    public static ShownAd? Showing => State.Showing;

    /// <summary>The banner on screen, if any.</summary>
    public static BannerView? VisibleBanner
    {
        get
        {
            // Asked every frame by the layout, so the dictionary is walked without a boxed enumerator.
            foreach (var banner in State.Banners.Values)
            {
                if (banner.Visible)
                {
                    return banner;
                }
            }

            return null;
        }
    }

    public static void SetSdkKey(string key) => State.SdkKey = key;

    /// <summary>Starts the network; <see cref="OnSdkInitializedEvent"/> follows unless the key is malformed.</summary>
    public static void InitializeSdk()
    {
        var state = State;
        if (state.Initialized || state.Initializing)
        {
            return;
        }

        if (!AdAccount.IsKey(state.SdkKey))
        {
            state.Log.Write("init: the SDK key is malformed; the network stays off");
            return;
        }

        state.Initializing = true;
        state.Timeline.After(InitDelay, () =>
        {
            state.Initializing = false;
            state.Initialized = true;
            state.Log.Write("init: done");
            state.RaiseInitialized();
        });
    }

    public static void ShowMediationDebugger() => State.DebuggerOpen = true;

    public static void HideMediationDebugger() => State.DebuggerOpen = false;

    public static void SetVerboseLogging(bool enabled) => State.Log.Enabled = enabled;

    /// <summary>Kept and reported in the debugger; the local network sends nothing anywhere either way.</summary>
    public static void SetHasUserConsent(bool consent) => State.HasUserConsent = consent;

    public static void LoadAd(AdFormat format, string adUnitId) => AdLoads.Load(State, new AdInfo(format, adUnitId));

    public static bool IsAdReady(AdFormat format, string adUnitId) => State.Ready.Contains(AdLoads.Slot(new AdInfo(format, adUnitId)));

    public static void ShowAd(AdFormat format, string adUnitId) => AdShows.Show(State, new AdInfo(format, adUnitId));

    /// <summary>The viewer closes the ad on screen; refused (false) while its close button is not there yet.</summary>
    public static bool CloseAd() => AdShows.Close(State);

    public static void CreateBanner(string adUnitId, BannerPosition position)
    {
        if (State.Initialized && AdAccount.IsUnitId(adUnitId))
        {
            State.Banners[adUnitId] = new BannerView(adUnitId, position);
        }
    }

    public static void SetBannerExtraParameter(string adUnitId, string key, string value) => BannerOf(adUnitId)?.SetExtra(key, value);

    public static void SetBannerBackgroundColor(string adUnitId, Color color)
    {
        if (BannerOf(adUnitId) is { } banner)
        {
            banner.Background = color;
        }
    }

    public static void ShowBanner(string adUnitId)
    {
        if (BannerOf(adUnitId) is { } banner)
        {
            banner.Shown = true;
        }
    }

    public static void HideBanner(string adUnitId)
    {
        if (BannerOf(adUnitId) is { } banner)
        {
            banner.Shown = false;
        }
    }

    public static void DestroyBanner(string adUnitId) => State.Banners.Remove(adUnitId);

    private static BannerView? BannerOf(string adUnitId) => State.Banners.GetValueOrDefault(adUnitId);
}
