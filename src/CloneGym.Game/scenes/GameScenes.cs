namespace CloneGym.Game.Scenes;

/// <summary>The scenes of the game in build order; the host starts the first one.</summary>
public static class GameScenes
{
    public static string FirstScene => HubScene.Name;

    public static void Register(SceneLoader scenes)
    {
        scenes.Register(HubScene.Name, HubScene.Build);
        scenes.Register(Fight.FightScene.Name, Fight.FightScene.Build);
        scenes.Register(LineupScene.Name, LineupScene.Build);
    }
}
