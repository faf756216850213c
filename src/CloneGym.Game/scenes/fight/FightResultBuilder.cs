/*
 * Builds both outcomes of a fight under one root, EndingUI, which starts inactive. Panel makes the
 * same layout twice with different texts, colours and icons, and returns the amount text, which
 * Build stores on the manager so the reward can be written in later. The buttons of both panels
 * report to the manager's OnClick, and only its flag tells them apart.
 */
using CloneGym.Game.Scenes.Shell;

namespace CloneGym.Game.Scenes.Fight;

/// <summary>
/// The result screen: child 0 the victory panel, child 1 the defeat panel, each with its reward,
/// the five-times offer behind an ad and the plain claim.
/// </summary>
public static class FightResultBuilder
{
    public static readonly Vector2 CardSize = new(880f, 1060f);

    public static void Build(Transform parent, FightingManager manager)
    {
        var ending = ShellKit.Stretch("EndingUI", parent);
        manager.EndingUI = ending.gameObject;
        // The order of these two calls sets the child indices, victory 0 and defeat 1, so swapping
        // them would swap the panels for code that picks by index.
        manager.moneyVictoryTxt = Panel(ending, manager, "Victory", "VICTORY!", ShellPalette.Gold, "trophy", "REWARD");
        manager.moneyLoseTxt = Panel(ending, manager, "Defeat", "DEFEAT", ShellPalette.Red, "heart_broken", "CONSOLATION");
        ending.gameObject.SetActive(false);
    }

    private static Text Panel(Transform ending, FightingManager manager, string name, string title, Color accent, string icon, string rewardCaption)
    {
        var panel = ShellKit.Stretch(name, ending);
        var dim = panel.gameObject.AddComponent<Image>();
        dim.sprite = new Sprite("backdrop");
        dim.color = new Color(0.04f, 0.03f, 0.1f, 0.72f);

        var card = ShellKit.Centred("Card", panel, new Vector2(0f, -40f), CardSize, "panel", ShellPalette.PanelLight).transform;
        // Centred on the card's top edge, at 1060 / 2 = 530, so half of its 170 height stands
        // above the card.
        var ribbon = ShellKit.Centred("Ribbon", card, new Vector2(0f, CardSize.Y / 2f), new Vector2(700f, 170f), "panel", accent).transform;
        ShellKit.Caption("Title", ribbon, Vector2.Zero, new Vector2(680f, 150f), title, 104f, Color.white);
        ShellKit.Centred("Icon", card, new Vector2(0f, 250f), new Vector2(300f, 300f), icon);
        ShellKit.Caption("RewardCaption", card, new Vector2(0f, 60f), new Vector2(700f, 70f), rewardCaption, 48f, ShellPalette.Grey);
        // The amount grows to the right from a left edge kept clear of the coin.
        ShellKit.Centred("Coin", card, new Vector2(-175f, -40f), new Vector2(110f, 110f), "coin");
        // The box spans 85 ± 185, so its left edge is at -100, 20 clear of the coin, which ends at
        // -175 + 55 = -120.
        var amount = ShellKit.Caption("Amount", card, new Vector2(85f, -40f), new Vector2(370f, 120f), "0", 96f, ShellPalette.Gold, TextAnchor.MiddleLeft);

        var ads = SceneKit.PushButton("X5Button", card, ShellKit.Centre, new Vector2(0f, -230f), new Vector2(640f, 160f), "btn_max", Color.white);
        ShellKit.Centred("AdIcon", ads.transform, new Vector2(-225f, 4f), new Vector2(96f, 96f), "ad_video");
        ShellKit.Caption("Caption", ads.transform, new Vector2(60f, 4f), new Vector2(440f, 120f), "x5 REWARD", 64f);
        // True marks the x5 button and false the plain claim below; the panel itself is not
        // passed, so victory and defeat make the same call.
        ads.onClick.AddListener(() => manager.OnClick(true));

        var plain = SceneKit.PushButton("ClaimButton", card, ShellKit.Centre, new Vector2(0f, -410f), new Vector2(440f, 130f), "button", ShellPalette.Green, "CLAIM", 56f);
        plain.onClick.AddListener(() => manager.OnClick(false));
        return amount;
    }
}
