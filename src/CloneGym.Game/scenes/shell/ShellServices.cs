namespace CloneGym.Game.Scenes.Shell;

/// <summary>The hub's service objects: analytics, in-game advertising and the frame-rate request.</summary>
internal static class ShellServices
{
    public static void Build(HubContext hub)
    {
        SceneKit.Node("AnalyticManager", null).AddComponent<AnalyticManager>();

        // Built last of all, after the game manager asks for its own rate when it wakes.
        hub.Late(() => SceneKit.Node("AppTracking", null).AddComponent<AppTracking>());
    }
}
