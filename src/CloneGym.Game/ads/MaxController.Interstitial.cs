/*
 * Loads, shows and reloads the interstitial. InitInter subscribes to the network's events and asks
 * for the first ad; after that a failed load retries with a growing delay, and a closed or
 * undisplayable ad is replaced at once. ShowInter stores the caller's two actions, and the event
 * handlers run the matching one later.
 */
using CloneGym.Sdk.Ads;

namespace CloneGym.Game.Ads;

public sealed partial class MaxController
{
    public void ShowInter(Action? _complete, Action? _fail, string _placement)
    {
        if (FullScreenOnScreen)
        {
            _fail?.Invoke();
            return;
        }

        inter_complete = _complete;
        inter_fail = _fail;
        inter_placement = _placement;
        if (AdNetwork.IsAdReady(AdFormat.Interstitial, interId))
        {
            // Turned off before showing, so that coming back to the app from this ad does not
            // bring up an app-open ad. The hidden and display-failed handlers turn it on again.
            canShowAdOpen = false;
            AdNetwork.ShowAd(AdFormat.Interstitial, interId);
        }
        else
        {
            inter_fail?.Invoke();
        }
    }

    public void OnInterstitialLoadedEvent(AdInfo ad) => retryAttempt = 0;

    public void OnInterstitialLoadFailedEvent(AdInfo ad, AdError error)
    {
        retryAttempt++;
        // Waits 2 s after the first failure, 4 s after the second and at most 64 s; a successful
        // load resets the count.
        Invoke(LoadInterstitial, BackOff(retryAttempt));
    }

    public void OnInterstitialAdFailedToDisplayEvent(AdInfo ad, AdError error)
    {
        // App-open ads come back after a failure, or one failure would end them for the run.
        canShowAdOpen = true;
        LoadInterstitial();
        inter_fail?.Invoke();
    }

    public void OnInterstitialHiddenEvent(AdInfo ad)
    {
        // The next ad is requested before the caller's action runs, and app-open ads stay barred
        // until that action returns.
        LoadInterstitial();
        inter_complete?.Invoke();
        canShowAdOpen = true;
    }

    private void InitInter()
    {
        AdNetwork.Interstitial.OnAdLoadedEvent += OnInterstitialLoadedEvent;
        AdNetwork.Interstitial.OnAdLoadFailedEvent += OnInterstitialLoadFailedEvent;
        AdNetwork.Interstitial.OnAdDisplayFailedEvent += OnInterstitialAdFailedToDisplayEvent;
        AdNetwork.Interstitial.OnAdHiddenEvent += OnInterstitialHiddenEvent;
        LoadInterstitial();
    }

    private void UnsubscribeInter()
    {
        AdNetwork.Interstitial.OnAdLoadedEvent -= OnInterstitialLoadedEvent;
        AdNetwork.Interstitial.OnAdLoadFailedEvent -= OnInterstitialLoadFailedEvent;
        AdNetwork.Interstitial.OnAdDisplayFailedEvent -= OnInterstitialAdFailedToDisplayEvent;
        AdNetwork.Interstitial.OnAdHiddenEvent -= OnInterstitialHiddenEvent;
    }

    private void LoadInterstitial() => AdNetwork.LoadAd(AdFormat.Interstitial, interId);
}
