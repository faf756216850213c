namespace CloneGym.Game.Scenes;

/// <summary>
/// The ad service's object, for every scene that asks for ads. The first one built serves the
/// whole run; the copy a later scene brings removes itself as it wakes, so a scene started on its
/// own still has ads and one reached from the hub keeps the hub's.
/// </summary>
public static class AdServiceBuilder
{
    /// <summary>A minute of play between two in-play interstitials, the badge's count included.</summary>
    public const float DefaultTimeInter = 60f;

    public static MaxManager Build()
    {
        var obj = SceneKit.Node("MaxManager", null);
        var controller = obj.AddComponent<MaxController>();
        controller.adsTest = false;
        var manager = obj.AddComponent<MaxManager>();
        manager.maxController = controller;
        manager.DefaultTimeInter = DefaultTimeInter;
        return manager;
    }
}
