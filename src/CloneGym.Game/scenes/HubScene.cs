namespace CloneGym.Game.Scenes;

/// <summary>The hub: the gym plaza with its zones, the player, the HUD and the economy.</summary>
public static class HubScene
{
    public const string Name = "HubScene";

    public static void Build(Scene scene)
    {
        var hub = new HubContext(scene);
        hub.Templates = SceneKit.Node("Templates", null).transform;
        hub.Templates.gameObject.SetActive(false);
        HubWorldBuilder.Build(hub);
        HubShellBuilder.Build(hub);
        NewMusclePopUpBuilder.Build(hub);
        FightPopUpBuilder.Build(hub);
        HubPlayerBuilder.Build(hub);
        HubTrainingBuilder.Build(hub);
        Battleground.HubBattlegroundBuilder.Build(hub);
        HubMotionBuilder.Build(hub);
        hub.RunLate();
        Runtime.Current.Navigation.Bake();
    }
}
