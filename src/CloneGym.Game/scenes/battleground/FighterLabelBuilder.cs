namespace CloneGym.Game.Scenes.Battleground;

/// <summary>
/// The label over a fighter's head: a small canvas standing in the world holding one dark pill
/// with the level, the flag and the name side by side, so the level can never drift away from
/// the name it belongs to.
/// </summary>
public static class FighterLabelBuilder
{
    /// <summary>Label units; at the label's world scale a hundred and twenty-five of them make one world unit.</summary>
    public static readonly Vector2 Size = new(300f, 64f);

    public static readonly Vector2 FlagSize = new(48f, 32f);

    public const float NameSize = 40f;

    public const float LevelSize = 46f;

    private const float PlateHeight = 60f;
    private const float LevelWidth = 60f;

    /// <summary>The label comes back inactive: the fighter shows it once it has somebody to show.</summary>
    public static InfoBG Build(Transform fighter, float height, bool withFlag, string name, Color levelColor)
    {
        var holder = SceneKit.Node("InfoBG", fighter, new Vector3(0f, height, 0f));

        // Inactive, so the canvas wakes knowing it stands in the world.
        holder.SetActive(false);
        holder.AddComponent<RectTransform>().sizeDelta = Size;
        holder.AddComponent<Canvas>().renderMode = RenderMode.WorldSpace;
        var info = holder.AddComponent<InfoBG>();
        info.fade = holder.AddComponent<CanvasGroup>();
        info.fade.blocksRaycasts = false;
        var t = holder.transform;

        // Nearly solid, so where labels of a crowd overlap the nearer one reads whole rather than through the other.
        var pill = SceneKit.Picture("Plate", t, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(Size.X, PlateHeight), "panel", new Color(0.08f, 0.09f, 0.16f, 0.9f));
        pill.raycastTarget = false;
        info.plate = pill.rectTransform;

        var left = new Vector2(0f, 0.5f);
        info.level = SceneKit.Label("Level", pill.transform, left, new Vector2(8f + LevelWidth * 0.5f, 0f), new Vector2(LevelWidth, PlateHeight), "1", LevelSize, levelColor);
        info.level.outlineWidth = 4f;
        info.nameLeft = 8f + LevelWidth + 6f;
        if (withFlag)
        {
            info.flag = SceneKit.Picture("Flag", pill.transform, left, new Vector2(info.nameLeft + FlagSize.X * 0.5f, 0f), FlagSize, "us");
            info.flag.raycastTarget = false;
            info.nameLeft += FlagSize.X + 8f;
        }

        info.playerName = SceneKit.Label("Name", pill.transform, left, new Vector2(info.nameLeft, 0f), new Vector2(10f, PlateHeight - 4f), name, NameSize, Color.white, TextAnchor.MiddleLeft);
        info.FitPlate();
        return info;
    }
}
