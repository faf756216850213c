namespace CloneGym.Game.Scenes;

/// <summary>
/// A look-test stage outside the game's cycle: the hub as saved, with the fight popup already
/// open on its chapter board, so the host can start on it to check how the board draws.
/// </summary>
public static class FightBoardScene
{
    public const string Name = "FightBoard";

    public static void Build(Scene scene)
    {
        HubScene.Build(scene);
        SceneKit.Node("BoardOpener", null).AddComponent<FightBoardOpener>();
    }
}
