/*
 * Turns a load request into a loaded or load-failed event, queued on the timeline so that it never
 * fires inside the call. Load first refuses bad requests, then answers without the load delay if
 * the slot is in Ready, and otherwise rolls the fill rate once the delay is over. A full-screen
 * fill puts its slot in Ready, which AdShows takes out again; a banner fill marks its BannerView
 * instead.
 */
namespace CloneGym.Sdk.Ads;

/// <summary>Loading: after the load delay an ad fills or not, by the fill rate.</summary>
internal static class AdLoads
{
    public static string Slot(AdInfo ad) => ad.Format + ":" + ad.AdUnitId;

    public static void Load(AdNetworkState state, AdInfo ad)
    {
        var events = state.Events[ad.Format];
        var failure = Refusal(state, ad);
        if (failure is not null)
        {
            state.Timeline.After(0d, () => events.LoadFailed(ad, failure));
            return;
        }

        var slot = Slot(ad);
        if (state.Ready.Contains(slot))
        {
            state.Timeline.After(0d, () => events.Loaded(ad));
            return;
        }

        // A repeated request joins the pending one and gets no event of its own.
        if (!state.Loading.Add(slot))
        {
            return;
        }

        state.Timeline.After(state.Settings.LoadDelay, () =>
        {
            state.Loading.Remove(slot);
            if (!state.Roll(state.Settings.FillRate))
            {
                state.Log.Write(ad.Format + ": no fill");
                events.LoadFailed(ad, new AdError(AdErrorCode.NoFill, "No ad to show right now."));
                return;
            }

            state.Log.Write(ad.Format + ": loaded");
            if (ad.Format == AdFormat.Banner)
            {
                // The banner may have been destroyed during the delay; the load then ends without
                // an event.
                if (!state.Banners.TryGetValue(ad.AdUnitId, out var banner))
                {
                    return;
                }

                banner.Loaded = true;
            }
            else
            {
                state.Ready.Add(slot);
            }

            events.Loaded(ad);
        });
    }

    private static AdError? Refusal(AdNetworkState state, AdInfo ad)
    {
        if (!state.Initialized)
        {
            return new AdError(AdErrorCode.NotInitialized, "The network has not started.");
        }

        // A banner must be created before it is loaded.
        if (!AdAccount.IsUnitId(ad.AdUnitId) || (ad.Format == AdFormat.Banner && !state.Banners.ContainsKey(ad.AdUnitId)))
        {
            return new AdError(AdErrorCode.InvalidAdUnit, "Unknown ad unit.");
        }

        return null;
    }
}
