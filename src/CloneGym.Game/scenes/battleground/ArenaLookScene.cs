namespace CloneGym.Game.Scenes.Battleground;

/// <summary>
/// A look and speed stage outside the game's cycle: the real hub with the player already in the
/// first arena among forty bots of its groups, the arena view on. The host can start on it to see
/// how a crowded arena draws and how fast.
/// </summary>
public static class ArenaLookScene
{
    public const string Name = "ArenaLook";

    public const int Bots = 40;

    public static void Build(Scene scene)
    {
        HubScene.Build(scene);
        SceneKit.Node("ArenaLookStart", null).AddComponent<ArenaLookStart>().bots = Bots;
    }
}
