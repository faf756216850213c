/*
 * Builds one fighter's panel, and FightScene calls it once for each side. Build works out the
 * mirroring from isPlayer, fills a UIStatus with the texts and bar that change during the fight,
 * and returns it with the portrait card. FightPortraits then uses that card as the frame for the
 * model. Values set here are only starting ones.
 */
using CloneGym.Game.Scenes.Shell;

namespace CloneGym.Game.Scenes.Fight;

/// <summary>
/// A fighter's health panel along the top of the screen: a card where the fighter's portrait
/// stands at the outer side, and beside it the name, the health bar, attack, speed and boost.
/// The opponent's panel is the player's mirrored.
/// </summary>
public static class FightStatusPanel
{
    public static readonly Vector2 Size = new(520f, 270f);
    public static readonly Vector2 CardSize = new(170f, 270f);

    public const float Margin = 14f;
    public const float Top = 28f;

    public sealed record Built(UIStatus Status, RectTransform Card);

    public static Built Build(Transform parent, bool isPlayer, string title, Color accent)
    {
        // Used as both anchor and pivot, 0 pins the panel to the left edge of the parent and 1 to
        // the right, so the margin has to change sign with it.
        var side = isPlayer ? 0f : 1f;
        var root = SceneKit.Rect(isPlayer ? "StatusMain" : "StatusEnemy", parent, new Vector2(side, 1f), new Vector2(side, 1f), new Vector2(isPlayer ? Margin : -Margin, -Top), Size, new Vector2(side, 1f)).transform;
        var status = root.gameObject.AddComponent<UIStatus>();

        // The card is an outline only: the portrait is a model standing behind it.
        var outer = isPlayer ? 1f : -1f;
        // Measured from the panel's outer edge towards the screen's middle: 85 for the player and
        // -85 for the opponent, which puts the 170-wide card flush with that edge.
        var cardX = outer * CardSize.X / 2f;
        var card = SceneKit.Rect("Portrait", root, new Vector2(side, 0.5f), new Vector2(side, 0.5f), new Vector2(cardX, 0f), CardSize);
        var frame = card.gameObject.AddComponent<Image>();
        frame.sprite = new Sprite("frame");
        frame.color = accent;
        frame.raycastTarget = false;

        // The 8 is the gap beside the card: 520 - 170 - 8 = 342, so the info box runs from 178 to
        // 520, counted from the outer edge.
        var infoWidth = Size.X - CardSize.X - 8f;
        var info = SceneKit.Picture("Info", root, new Vector2(side, 0.5f), new Vector2(outer * (Size.X - infoWidth / 2f), 0f), new Vector2(infoWidth, Size.Y), "panel", ShellPalette.Panel).transform;
        info.GetComponent<Image>()!.raycastTarget = false;
        var name = ShellKit.Caption("Name", info, new Vector2(0f, 100f), new Vector2(infoWidth - 24f, 50f), title, 38f, accent);
        // Only the opponent's name is handed to the status; the player's title stays as passed in.
        if (!isPlayer)
        {
            status.oppName = name;
        }

        // Larger than the bar by 8 each way, which leaves a dark rim of 4 around it.
        ShellKit.Centred("HpBack", info, new Vector2(0f, 44f), new Vector2(infoWidth - 30f, 48f), "panel", new Color(0f, 0f, 0f, 0.55f));
        status.hpBar = ShellKit.Bar("HpBar", info, new Vector2(0f, 44f), new Vector2(infoWidth - 38f, 40f), FighterStat.Healthy, 1f);
        status.hpTxt = ShellKit.Caption("HpText", info, new Vector2(0f, 44f), new Vector2(infoWidth - 40f, 40f), "100 / 100", 28f);
        // Rows are 50 apart and 44 high; the lowest ends at -134, just inside the box's bottom
        // edge at -135.
        status.attack = Row(info, "fist", "Attack", -12f, "ATK");
        status.speed = Row(info, "boot", "Speed", -62f, "SPD");
        status.boost = Row(info, "bolt", "Boost", -112f, "BOOST");
        return new Built(status, card);
    }

    /// <summary>
    /// Only the value text is returned, as icon and caption never change. The x offsets are not
    /// mirrored, so both panels read icon, caption, value from left to right.
    /// </summary>
    private static Text Row(Transform info, string icon, string name, float y, string caption)
    {
        ShellKit.Centred(name + "Icon", info, new Vector2(-135f, y), new Vector2(42f, 42f), icon);
        ShellKit.Caption(name + "Caption", info, new Vector2(-55f, y), new Vector2(110f, 44f), caption, 28f, ShellPalette.Grey, TextAnchor.MiddleLeft);
        return ShellKit.Caption(name, info, new Vector2(102f, y), new Vector2(126f, 44f), "0", 34f, Color.white, TextAnchor.MiddleLeft);
    }
}
