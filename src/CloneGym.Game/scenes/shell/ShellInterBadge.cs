namespace CloneGym.Game.Scenes.Shell;

/// <summary>
/// The countdown badge before an in-play ad: a pill with the seconds left (child 0) and a gold
/// ring that drains (child 1), the order its component reads them in.
/// </summary>
internal static class ShellInterBadge
{
    private static readonly Vector2 Size = new(400f, ShellLayout.InterBadgeHeight);

    public static GameObject Build(Transform mainUi)
    {
        var badge = SceneKit.Picture("CDInter", mainUi, new Vector2(0.5f, 1f), new Vector2(0f, ShellLayout.InterBadgeY), Size, "panel", ShellPalette.Hint);
        badge.raycastTarget = false;
        ShellKit.Caption("Text", badge.transform, new Vector2(110f, -3f), new Vector2(150f, 76f), CDInter.Label(CDInter.Count - 1f), 50f, ShellPalette.Gold);

        var ring = ShellKit.Centred("Ring", badge.transform, new Vector2(-135f, 0f), new Vector2(70f, 70f), "panel", ShellPalette.Gold);
        ring.type = ImageType.Filled;
        ring.fillMethod = FillMethod.Radial360;
        var hole = ShellKit.Centred("Hole", ring.transform, Vector2.Zero, new Vector2(52f, 52f), "panel", ShellPalette.Hint.WithAlpha(1f));
        ShellKit.Caption("Ad", hole.transform, Vector2.Zero, new Vector2(52f, 52f), "AD", 24f);

        ShellKit.Caption("Caption", badge.transform, new Vector2(-15f, 0f), new Vector2(150f, 76f), "Ad in", 34f);
        badge.gameObject.AddComponent<CDInter>();
        badge.gameObject.SetActive(false);
        return badge.gameObject;
    }
}
