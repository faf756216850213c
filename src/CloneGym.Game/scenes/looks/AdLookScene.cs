namespace CloneGym.Game.Scenes.Looks;

/// <summary>
/// Look-test stages outside the game's cycle: the hub as saved, with one of the ad overlays or ad
/// prompts brought up as soon as the ad network can serve it, so the host can start on it
/// (<c>--scene AdLook.Rewarded</c>) and check how it draws. The app-open card is the hub's own start.
/// </summary>
public static class AdLookScene
{
    public const string Prefix = "AdLook.";

    public static void Register(SceneLoader scenes)
    {
        foreach (var look in Enum.GetValues<AdLook>())
        {
            scenes.Register(Prefix + look, scene => Build(scene, look));
        }
    }

    private static void Build(Scene scene, AdLook look)
    {
        HubScene.Build(scene);
        SceneKit.Node("AdLookOpener", null).AddComponent<AdLookOpener>().look = look;
    }
}
