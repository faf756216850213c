namespace CloneGym.Game.Scenes;

/// <summary>
/// The scenes of the game in build order. The loading screen loads the scene after itself, so the
/// hub stands right after it; the fight comes next, then the look tests. A normal start opens on
/// the hub at once: the five-second bar is the way back from a fight, not a wait before playing.
/// </summary>
public static class GameScenes
{
    public static string FirstScene => HubScene.Name;

    public static void Register(SceneLoader scenes)
    {
        scenes.Register(LoadingScreen.Name, LoadingScreen.Build);
        scenes.Register(HubScene.Name, HubScene.Build);
        scenes.Register(Fight.FightScene.Name, Fight.FightScene.Build);
        scenes.Register(LineupScene.Name, LineupScene.Build);
        scenes.Register(FightBoardScene.Name, FightBoardScene.Build);
        scenes.Register(Battleground.ArenaLookScene.Name, Battleground.ArenaLookScene.Build);
        Looks.AdLookScene.Register(scenes);
    }
}
