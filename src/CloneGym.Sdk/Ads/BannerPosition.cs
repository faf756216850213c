namespace CloneGym.Sdk.Ads;

/// <summary>Where a banner is anchored on the screen.</summary>
public enum BannerPosition
{
    TopCenter,
    BottomCenter,
}
