namespace CloneGym.Game.Ads;

/// <summary>
/// The ad service facade the rest of the game reaches. The object it sits on outlives scene
/// loads; a copy met in a later scene removes itself, so requests keep going to the first.
/// </summary>
public sealed class MaxManager : Behaviour
{
    public static MaxManager? instance;

    public MaxController? maxController;

    /// <summary>Seconds between two in-play interstitials.</summary>
    public float DefaultTimeInter;

    /// <summary>Rewarded ads asked for, filled or not: the pace report counts them.</summary>
    public int rewardedRequested;

    /// <summary>Shows a rewarded ad; at most one of the two actions runs when it ends.</summary>
    public void ShowReward(Action? complete, Action? fail, string placement)
    {
        rewardedRequested++;
        maxController?.ShowReward(complete, fail, placement);
    }

    /// <summary>Shows an interstitial; nothing runs after it, whatever <paramref name="action"/> is.</summary>
    public void ShowInter(string placement, Action? action = null) =>
        maxController?.ShowInter(null, null, placement);

    public void HideBanner() => maxController?.DestroyBanner();

    protected override void Awake()
    {
        if (instance is not null && instance != this)
        {
            Destroy(gameObject);
            return;
        }

        instance = this;
        DontDestroyOnLoad(gameObject);
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }
}
