namespace CloneGym.Game.Scenes.Shell;

/// <summary>The hub's service objects: the ad service, analytics, in-game advertising and the frame-rate request.</summary>
internal static class ShellServices
{
    public static void Build(HubContext hub)
    {
        AdServiceBuilder.Build();
        SceneKit.Node("AnalyticManager", null).AddComponent<AnalyticManager>();
        var inGameAds = SceneKit.Node("InGameAdsInit", null).AddComponent<InGameAdsInit>();

        hub.Late(() =>
        {
            inGameAds.mainCamera = hub.MainCamera;

            // Built last of all, after the game manager asks for its own rate when it wakes.
            SceneKit.Node("AppTracking", null).AddComponent<AppTracking>();
        });
    }
}
