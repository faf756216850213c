namespace CloneGym.Game.Scenes.Shell;

/// <summary>The booster column: auto click, x2 income and bonus money, with their manager.</summary>
internal static class ShellBoosters
{
    // A paid run is worth the ad: twice the free first run. Bonus money pays half a minute of
    // income, enough for the next upgrade early on without making training pointless.
    public const float DefaultTimeAutoClick = 60f;
    public const float DefaultTimeX2Money = 60f;
    public const float MultipleMoney = 30f;

    private static readonly Vector2 ButtonSize = new(150f, 150f);

    // A white face, so each button shows its own tint; the green "button" face would turn them all green.
    private const string ButtonFace = "btn_round";

    public static BoosterManager Build(HubContext hub, Transform column)
    {
        var manager = SceneKit.Node("BoosterManager", null).AddComponent<BoosterManager>();
        manager.defaultTimeAutoClick = DefaultTimeAutoClick;
        manager.defaultTimeX2Money = DefaultTimeX2Money;
        manager.multipleMoney = MultipleMoney;

        var autoClick = Timed(column, "AutoClick", 190f, "hand_tap", "AUTO", ShellPalette.Blue);
        var x2 = Timed(column, "X2Income", 10f, "cash", "x2", ShellPalette.Green);
        manager.GoAutoClick = autoClick.gameObject;
        manager.GoX2Income = x2.gameObject;
        manager.GoBonusMoney = Bonus(column);

        hub.Boosters = manager;
        hub.AutoClickButton = autoClick;
        hub.Late(() => manager.player = hub.Character);
        return manager;
    }

    // Child 0 is the ad badge, child 1 the draining ring: the manager reads them by index.
    private static Button Timed(Transform column, string name, float y, string icon, string caption, Color tint)
    {
        var button = SceneKit.PushButton(name, column, ShellKit.Centre, new Vector2(0f, y), ButtonSize, ButtonFace, tint).Sounding(SoundIds.Click);
        Steady(button);
        var badge = ShellKit.Centred("Ad", button.transform, new Vector2(52f, 52f), new Vector2(64f, 44f), "panel", ShellPalette.Orange);
        ShellKit.Caption("AdText", badge.transform, Vector2.Zero, new Vector2(64f, 44f), "AD", 26f);
        badge.gameObject.SetActive(false);

        var ring = ShellKit.Centred("Ring", button.transform, Vector2.Zero, ButtonSize, "panel", new Color(0f, 0f, 0f, 0.45f));
        ring.type = ImageType.Filled;
        ring.fillMethod = FillMethod.Radial360;
        ring.gameObject.SetActive(false);

        ShellKit.Centred("Icon", button.transform, new Vector2(0f, 14f), new Vector2(84f, 84f), icon, Color.white);
        ShellKit.Caption("Caption", button.transform, new Vector2(0f, -50f), new Vector2(140f, 40f), caption, 32f);
        button.gameObject.AddComponent<DelayShowUp>();
        return button;
    }

    // Child 0 carries the amount label.
    private static GameObject Bonus(Transform column)
    {
        var button = SceneKit.PushButton("BonusMoney", column, ShellKit.Centre, new Vector2(0f, -170f), ButtonSize, ButtonFace, ShellPalette.Gold).Sounding(SoundIds.Click);
        Steady(button);
        ShellKit.Caption("Amount", button.transform, new Vector2(0f, -50f), new Vector2(150f, 40f), "0", 32f);
        ShellKit.Centred("Icon", button.transform, new Vector2(0f, 14f), new Vector2(84f, 84f), "coin", Color.white);
        button.gameObject.AddComponent<DelayShowUp>();
        return button.gameObject;
    }

    // A booster button breathes on its own slow pulse, which a press's punch would cut short.
    private static void Steady(Button button)
    {
        if (button.GetComponent<ButtonFeedback>() is { } feedback)
        {
            feedback.punch = 0f;
        }
    }
}
