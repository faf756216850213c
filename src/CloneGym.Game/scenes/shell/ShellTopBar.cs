namespace CloneGym.Game.Scenes.Shell;

/// <summary>The top of the HUD: the balance with its coin, the income under it, and the gear button.</summary>
internal static class ShellTopBar
{
    public static readonly Vector2 TopRight = new(1f, 1f);

    public static Button Build(HubContext hub, Transform mainUi)
    {
        // The money pop-up pulses the label and child 1 of its parent, the coin: keep that order.
        var bar = SceneKit.Rect("MoneyBar", mainUi, TopRight, new Vector2(-330f, -85f), new Vector2(420f, 110f)).transform;
        ShellKit.Centred("Back", bar, Vector2.Zero, new Vector2(420f, 110f), "panel", ShellPalette.Panel);
        ShellKit.Centred("Coin", bar, new Vector2(-155f, 0f), new Vector2(96f, 96f), "coin", ShellPalette.Gold);
        hub.MoneyLabel = ShellKit.Caption("Money", bar, new Vector2(45f, 0f), new Vector2(300f, 100f), "200", 72f, Color.white, TextAnchor.MiddleLeft);

        hub.IncomeLabel = SceneKit.Label("Income", mainUi, TopRight, new Vector2(-330f, -172f), new Vector2(420f, 56f), "0/s", 44f, ShellPalette.Gold);
        hub.IncomeLabel.gameObject.AddComponent<IncomeWhileTraining>();

        ShellKit.Decor("GearBack", mainUi, TopRight, new Vector2(-70f, -85f), new Vector2(110f, 110f), "panel", ShellPalette.Panel);
        var gear = SceneKit.PushButton("Gear", mainUi, TopRight, new Vector2(-70f, -85f), new Vector2(86f, 86f), "gear", Color.white).Sounding(SoundIds.Click);
        return gear;
    }
}
