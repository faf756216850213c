namespace CloneGym.Game.Scenes.Player;

/// <summary>The ring under the player in battleground fights, its level label, and the footstep points.</summary>
public static class PlayerMarkers
{
    public static GameObject Circle(Transform player)
    {
        var ring = SceneKit.Prop("Circle", player, PrimitiveShape.Torus, Color.FromHex("#39D98A"), new Vector3(0, 0.05f, 0), new Vector3(1.6f, 0.08f, 1.6f));
        ring.GetComponent<MeshRenderer>()!.castShadows = false;
        ring.SetActive(false);
        return ring;
    }

    /// <summary>A world label over the head showing the power level while the battleground runs.</summary>
    public static InfoBG Info(Transform player)
    {
        var info = Battleground.FighterLabelBuilder.Build(player, 2.5f, withFlag: false, "YOU", Color.FromHex("#FFD34D"));
        info.gameObject.SetActive(false);

        // The player's own label goes over the crowd's, however near a bot stands to the camera.
        info.GetComponent<Canvas>()!.sortingOrder = 1;
        return info;
    }

    public static Transform[] Feet(Transform player) =>
    [
        SceneKit.Node("FootL", player, new Vector3(-0.18f, 0.02f, 0.05f)).transform,
        SceneKit.Node("FootR", player, new Vector3(0.18f, 0.02f, 0.05f)).transform,
    ];
}
