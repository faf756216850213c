using CloneGym.Sdk.InGameAds;

namespace CloneGym.Game.Ads;

/// <summary>Starts the in-game advertising service with the camera it sees the game through.</summary>
public sealed class InGameAdsInit : Behaviour
{
    public Camera? mainCamera;

    public void OnGamePhaseChange(Camera newCamera) => InGameAdvertising.SetCamera(newCamera);

    protected override void Start()
    {
        InGameAdvertising.SetCamera(mainCamera);
        InGameAdvertising.Start();
    }
}
