namespace CloneGym.Game.Scenes.Shell;

/// <summary>The hub's service objects: the ad service, analytics, in-game advertising and the frame-rate request.</summary>
internal static class ShellServices
{
    /// <summary>A minute of play between two in-play interstitials, the badge's count included.</summary>
    public const float DefaultTimeInter = 60f;

    public static void Build(HubContext hub)
    {
        AdService();
        SceneKit.Node("AnalyticManager", null).AddComponent<AnalyticManager>();
        var inGameAds = SceneKit.Node("InGameAdsInit", null).AddComponent<InGameAdsInit>();

        hub.Late(() =>
        {
            inGameAds.mainCamera = hub.MainCamera;

            // Built last of all, after the game manager asks for its own rate when it wakes.
            SceneKit.Node("AppTracking", null).AddComponent<AppTracking>();
        });
    }

    // Kept across scene loads: the copy built with a later hub removes itself as it wakes.
    private static void AdService()
    {
        var obj = SceneKit.Node("MaxManager", null);
        var controller = obj.AddComponent<MaxController>();
        controller.adsTest = false;
        var manager = obj.AddComponent<MaxManager>();
        manager.maxController = controller;
        manager.DefaultTimeInter = DefaultTimeInter;
    }
}
