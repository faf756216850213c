/*
 * Builds the panel's pieces and wires them to the components that use them: a CharStatus on the
 * panel gets the labels, the experience fill and the stats row, while the UIManager passed in gets
 * the three stat icons. Later siblings are drawn over earlier ones, so the order of creation is
 * also the layering.
 */
namespace CloneGym.Game.Scenes.Shell;

/// <summary>The status panel at the top left: power level badge, experience bar and the three fighting stats.</summary>
internal static class ShellStatusPanel
{
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 IconSize = new(54f, 54f);

    public static CharStatus Build(Transform mainUi, UIManager ui)
    {
        // Centred 250 in and 150 down at 460 by 240, the panel keeps 20 from the left edge and 30
        // from the top.
        var panel = SceneKit.Rect("Status", mainUi, TopLeft, new Vector2(250f, -150f), new Vector2(460f, 240f)).transform;
        ShellKit.Centred("Back", panel, Vector2.Zero, new Vector2(460f, 240f), "panel", ShellPalette.Panel);
        var status = panel.gameObject.AddComponent<CharStatus>();

        var badge = ShellKit.Centred("PowerBadge", panel, new Vector2(-160f, 55f), new Vector2(110f, 110f), "star", ShellPalette.Orange);
        status.currentPower = ShellKit.Caption("Power", badge.transform, new Vector2(0f, -4f), new Vector2(110f, 70f), "1", 50f);
        ShellKit.Caption("PowerTitle", panel, new Vector2(-160f, -14f), new Vector2(140f, 30f), "POWER", 26f, ShellPalette.Gold);

        // The player level sits on a badge at the bar's start: the bar fills toward the next one.
        ShellKit.Caption("ExpTitle", panel, new Vector2(60f, 88f), new Vector2(300f, 34f), "PLAYER LEVEL", 26f, ShellPalette.Gold, TextAnchor.MiddleLeft);
        ShellKit.Centred("ExpBack", panel, new Vector2(105f, 45f), new Vector2(230f, 44f), "panel", ShellPalette.PanelLight);
        // Shares the place and size of its back, so the two must change together; it starts at 0
        // to agree with the "0 / 10" text.
        status.fill = ShellKit.Bar("ExpFill", panel, new Vector2(105f, 45f), new Vector2(230f, 44f), ShellPalette.Blue, 0f);
        status.exp = ShellKit.Caption("Exp", panel, new Vector2(105f, 45f), new Vector2(230f, 44f), "0 / 10", 30f);
        var levelBadge = ShellKit.Centred("LevelBadge", panel, new Vector2(-42f, 45f), new Vector2(68f, 68f), "badge", ShellPalette.Blue);
        status.level = ShellKit.Caption("Level", levelBadge.transform, Vector2.Zero, new Vector2(68f, 68f), "1", 40f);

        var stats = SceneKit.Rect("Stats", panel, ShellKit.Centre, new Vector2(0f, -70f), new Vector2(440f, 80f)).transform;
        status.UIStats = stats.gameObject;
        ui.ic_heart = Stat(stats, "Hp", -145f, "heart", ShellPalette.Red, out status.hp);
        ui.ic_attack = Stat(stats, "Attack", 0f, "fist", ShellPalette.Orange, out status.attack);
        ui.ic_speed = Stat(stats, "Speed", 145f, "boot", ShellPalette.Green, out status.speed);
        return status;
    }

    /// <summary>
    /// Icon and value together run from x - 67 to x + 75, 142 wide: steps of 145 leave 3 between
    /// neighbours, and the last stat ends at 220, the right edge of the 440-wide row.
    /// </summary>
    private static Transform Stat(Transform stats, string name, float x, string sprite, Color tint, out Text? value)
    {
        var icon = ShellKit.Centred(name + "Icon", stats, new Vector2(x - 40f, 0f), IconSize, sprite, tint);
        value = ShellKit.Caption(name, stats, new Vector2(x + 30f, 0f), new Vector2(90f, 60f), "0", 34f, Color.white, TextAnchor.MiddleLeft);
        return icon.transform;
    }
}
