/*
 * Loads and shows the rewarded ad and pays its caller only for a watched one. ShowReward stores
 * the two actions and clears isDoneReward; the reward event sets that flag, and the hidden event
 * reads it to decide whether the completion action runs. Loading, retrying and unsubscribing work
 * as for interstitials, with a retry counter of their own.
 */
using CloneGym.Sdk.Ads;

namespace CloneGym.Game.Ads;

public sealed partial class MaxController
{
    public void ShowReward(Action? _complete, Action? _fail, string _placement)
    {
        if (FullScreenOnScreen)
        {
            _fail?.Invoke();
            return;
        }

        reward_complete = _complete;
        reward_fail = _fail;
        reward_placement = _placement;
        // Cleared for each request, or a reward earned earlier would also pay for an ad closed too
        // soon.
        isDoneReward = false;
        if (AdNetwork.IsAdReady(AdFormat.Rewarded, rewardID))
        {
            canShowAdOpen = false;
            AdNetwork.ShowAd(AdFormat.Rewarded, rewardID);
        }
        else
        {
            // With no ad ready the caller is told at once. The request is not queued, so an ad
            // that loads later does not run these actions.
            reward_fail?.Invoke();
        }
    }

    public void OnRewardedAdLoadedEvent(AdInfo ad) => retryAttemptReward = 0;

    public void OnRewardedAdLoadFailedEvent(AdInfo ad, AdError error)
    {
        retryAttemptReward++;
        Invoke(LoadRewardedAd, BackOff(retryAttemptReward));
    }

    /// <summary>
    /// Only notes the reward. The payment waits for the ad to close, so the reward event has to
    /// arrive before the hidden one.
    /// </summary>
    public void OnRewardedAdReceivedRewardEvent(AdInfo ad) => isDoneReward = true;

    public void OnRewardedAdHiddenEvent(AdInfo ad)
    {
        LoadRewardedAd();
        // An ad closed before its reward runs neither action: the caller hears nothing and gives
        // nothing.
        if (isDoneReward)
        {
            reward_complete?.Invoke();
        }

        canShowAdOpen = true;
    }

    public void OnRewardedAdFailedToDisplayEvent(AdInfo ad, AdError error)
    {
        canShowAdOpen = true;
        LoadRewardedAd();
        reward_fail?.Invoke();
    }

    private void InitReward()
    {
        AdNetwork.Rewarded.OnAdLoadedEvent += OnRewardedAdLoadedEvent;
        AdNetwork.Rewarded.OnAdLoadFailedEvent += OnRewardedAdLoadFailedEvent;
        AdNetwork.Rewarded.OnAdReceivedRewardEvent += OnRewardedAdReceivedRewardEvent;
        AdNetwork.Rewarded.OnAdHiddenEvent += OnRewardedAdHiddenEvent;
        AdNetwork.Rewarded.OnAdDisplayFailedEvent += OnRewardedAdFailedToDisplayEvent;
        LoadRewardedAd();
    }

    private void UnsubscribeReward()
    {
        AdNetwork.Rewarded.OnAdLoadedEvent -= OnRewardedAdLoadedEvent;
        AdNetwork.Rewarded.OnAdLoadFailedEvent -= OnRewardedAdLoadFailedEvent;
        AdNetwork.Rewarded.OnAdReceivedRewardEvent -= OnRewardedAdReceivedRewardEvent;
        AdNetwork.Rewarded.OnAdHiddenEvent -= OnRewardedAdHiddenEvent;
        AdNetwork.Rewarded.OnAdDisplayFailedEvent -= OnRewardedAdFailedToDisplayEvent;
    }

    private void LoadRewardedAd() => AdNetwork.LoadAd(AdFormat.Rewarded, rewardID);
}
