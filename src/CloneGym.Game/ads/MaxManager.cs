namespace CloneGym.Game.Ads;

/// <summary>
/// The ad service facade. Until the ad stand-in is wired into the hub it is never created, so
/// <see cref="instance"/> stays empty and every caller skips its ad.
/// </summary>
public sealed class MaxManager : Behaviour
{
    public static MaxManager? instance;

    /// <summary>Seconds between two in-play interstitials.</summary>
    public float DefaultTimeInter = 60f;

    /// <summary>Rewarded ads asked for, filled or not: the pace report counts them.</summary>
    public int rewardedRequested;

    /// <summary>Shows a rewarded ad; exactly one of the two actions runs when it ends.</summary>
    public void ShowReward(Action complete, Action fail, string placement)
    {
        rewardedRequested++;
        fail();
    }
}
