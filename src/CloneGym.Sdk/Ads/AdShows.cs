namespace CloneGym.Sdk.Ads;

/// <summary>Showing and closing a full-screen ad: one on screen at a time, each ending in one hidden or one display-failed event.</summary>
internal static class AdShows
{
    public static void Show(AdNetworkState state, AdInfo ad)
    {
        var events = state.Events[ad.Format];
        var slot = AdLoads.Slot(ad);
        AdError? failure = null;
        if (state.Showing is not null)
        {
            failure = new AdError(AdErrorCode.AnotherAdShowing, "Another ad is on screen.");
        }
        else if (!state.Ready.Remove(slot))
        {
            failure = new AdError(AdErrorCode.NotReady, "No ad loaded.");
        }
        else if (state.Roll(state.Settings.DisplayFailureRate))
        {
            failure = new AdError(AdErrorCode.DisplayFailed, "The ad could not be displayed.");
        }

        if (failure is not null)
        {
            state.Log.Write(ad.Format + ": display failed");
            state.Timeline.After(0d, () => events.DisplayFailed(ad, failure));
            return;
        }

        state.Log.Write(ad.Format + ": shown");
        state.Showing = new ShownAd(ad, state.Settings.Copy(), () => state.Timeline.Now);
        state.Timeline.After(0d, () => events.Displayed(ad));
    }

    public static bool Close(AdNetworkState state)
    {
        if (state.Showing is not { CanClose: true } shown)
        {
            return false;
        }

        state.Showing = null;
        var events = state.Events[shown.Format];

        // A close in the very frame the reward falls due still earns it, before the hidden event.
        if (shown is { Format: AdFormat.Rewarded, RewardEarned: false } && shown.Elapsed >= shown.RewardMoment)
        {
            shown.RewardEarned = true;
            state.Timeline.After(0d, () => events.ReceivedReward(shown.Ad));
        }

        state.Log.Write(shown.Format + (shown.Format == AdFormat.Rewarded && !shown.RewardEarned ? ": closed early" : ": closed"));
        state.Timeline.After(0d, () => events.Hidden(shown.Ad));
        return true;
    }
}
