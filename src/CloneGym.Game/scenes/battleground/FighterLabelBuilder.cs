namespace CloneGym.Game.Scenes.Battleground;

/// <summary>
/// The label over a fighter's head: a small canvas standing in the world with the level on top
/// and, below it, a dark pill with the flag and the name.
/// </summary>
public static class FighterLabelBuilder
{
    /// <summary>Label units; at the label's world scale a hundred of them make one world unit.</summary>
    public static readonly Vector2 Size = new(300f, 130f);

    public static readonly Vector2 FlagSize = new(54f, 36f);

    /// <summary>The label comes back inactive: the fighter shows it once it has somebody to show.</summary>
    public static InfoBG Build(Transform fighter, float height, bool withFlag, string name, Color levelColor)
    {
        var holder = SceneKit.Node("InfoBG", fighter, new Vector3(0f, height, 0f));

        // Inactive, so the canvas wakes knowing it stands in the world.
        holder.SetActive(false);
        holder.AddComponent<RectTransform>().sizeDelta = Size;
        holder.AddComponent<Canvas>().renderMode = RenderMode.WorldSpace;
        var info = holder.AddComponent<InfoBG>();
        var t = holder.transform;

        var pill = SceneKit.Picture("Plate", t, new Vector2(0.5f, 0f), new Vector2(0f, 28f), new Vector2(290f, 56f), "panel", new Color(0.08f, 0.09f, 0.16f, 0.62f));
        pill.raycastTarget = false;
        if (withFlag)
        {
            info.flag = SceneKit.Picture("Flag", pill.transform, new Vector2(0f, 0.5f), new Vector2(40f, 0f), FlagSize, "us");
            info.flag.raycastTarget = false;
        }

        var nameAt = withFlag ? new Vector2(28f, 0f) : Vector2.Zero;
        var nameAnchor = withFlag ? TextAnchor.MiddleLeft : TextAnchor.MiddleCenter;
        info.playerName = SceneKit.Label("Name", pill.transform, new Vector2(0.5f, 0.5f), nameAt, new Vector2(withFlag ? 214f : 270f, 50f), name, 30f, Color.white, nameAnchor);
        info.level = SceneKit.Label("Level", t, new Vector2(0.5f, 1f), new Vector2(0f, -34f), new Vector2(160f, 64f), "1", 52f, levelColor);
        info.level.outlineWidth = 5f;
        return info;
    }
}
