namespace CloneGym.Sdk.Ads;

/// <summary>
/// The events of one format. The network raises them on the game's main thread, at the start of
/// a frame, never inside the call that caused them.
/// </summary>
public sealed class AdEvents
{
    public event Action<AdInfo>? OnAdLoadedEvent;

    public event Action<AdInfo, AdError>? OnAdLoadFailedEvent;

    public event Action<AdInfo>? OnAdDisplayedEvent;

    public event Action<AdInfo, AdError>? OnAdDisplayFailedEvent;

    public event Action<AdInfo>? OnAdHiddenEvent;

    /// <summary>Rewarded ads only: the viewer has earned the reward; it comes before the hidden event.</summary>
    public event Action<AdInfo>? OnAdReceivedRewardEvent;

    internal void Loaded(AdInfo ad) => OnAdLoadedEvent?.Invoke(ad);

    internal void LoadFailed(AdInfo ad, AdError error) => OnAdLoadFailedEvent?.Invoke(ad, error);

    internal void Displayed(AdInfo ad) => OnAdDisplayedEvent?.Invoke(ad);

    internal void DisplayFailed(AdInfo ad, AdError error) => OnAdDisplayFailedEvent?.Invoke(ad, error);

    internal void Hidden(AdInfo ad) => OnAdHiddenEvent?.Invoke(ad);

    internal void ReceivedReward(AdInfo ad) => OnAdReceivedRewardEvent?.Invoke(ad);
}
