namespace CloneGym.Game.Battleground;

/// <summary>
/// The battleground's way to a rewarded ad. Without an ad service there is no ad to watch, which
/// the player must hear about: the request fails, so the failure's notice shows.
/// </summary>
public static class RewardedAd
{
    public static void Show(Action complete, Action fail, string placement)
    {
        if (MaxManager.instance is { } ads)
        {
            ads.ShowReward(complete, fail, placement);
        }
        else
        {
            fail();
        }
    }
}
