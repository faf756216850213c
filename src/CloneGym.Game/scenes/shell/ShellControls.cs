namespace CloneGym.Game.Scenes.Shell;

/// <summary>The main controls: the joystick area over most of the lower screen, the upgrade strip, the booster column and the charge key.</summary>
internal static class ShellControls
{
    public static GameObject Build(HubContext hub, Transform mainUi)
    {
        var control = ShellKit.Stretch("MainControl", mainUi).gameObject;

        // First child, so every button laid over it takes the pointer before the joystick does.
        var area = SceneKit.Rect("Joystick", control.transform, Vector2.Zero, new Vector2(1f, 0.62f), Vector2.Zero, Vector2.Zero).transform;
        var catcher = area.gameObject.AddComponent<Image>();
        catcher.sprite = new Sprite("panel");
        catcher.color = ShellPalette.Invisible;
        var joystick = area.gameObject.AddComponent<Joystick>();

        var stripSize = new Vector2(1064f, Training.UpgradeButtonBuilder.StripHeight);
        // Pivoted on its bottom edge, so on a wide window it grows up from the bottom to read.
        var strip = SceneKit.Rect("UpgradePanel", control.transform, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 8f), stripSize, new Vector2(0.5f, 0f)).transform;
        ShellKit.Centred("Back", strip, Vector2.Zero, stripSize, "panel", ShellPalette.Panel);
        var readable = strip.gameObject.AddComponent<ReadableScale>();
        readable.textSize = Training.UpgradeButtonBuilder.TextSize;
        readable.width = stripSize.X;

        // Its lowest button clears the strip's top edge.
        var column = SceneKit.Rect("BoosterPanel", control.transform, new Vector2(1f, 0f), new Vector2(-95f, stripSize.Y + 300f), new Vector2(170f, 560f)).transform;

        ChargeKey(hub, control.transform, stripSize.Y + 80f);

        control.AddComponent<ArenaGiveWay>().panels = [strip.gameObject, column.gameObject];
        hub.MainControl = control;
        hub.Joystick = joystick;
        hub.UpgradePanel = strip;
        hub.BoosterPanel = column;
        return control;
    }

    // The charge has no button of its own on a phone's screen; on the desktop it is a key, so
    // the key is shown, named, and takes a click too.
    // It stands just above the upgrade strip, at the left.
    private static void ChargeKey(HubContext hub, Transform control, float y)
    {
        var key = SceneKit.PushButton("ChargeKey", control, Vector2.Zero, new Vector2(160f, y), new Vector2(280f, 100f), "panel", ShellPalette.Panel);
        ShellKit.Centred("Cap", key.transform, new Vector2(-86f, 0f), new Vector2(76f, 76f), "panel", Color.white);
        ShellKit.Caption("Letter", key.transform, new Vector2(-86f, 0f), new Vector2(76f, 76f), "A", 50f, ShellPalette.Hint);
        ShellKit.Caption("Does", key.transform, new Vector2(44f, 0f), new Vector2(170f, 70f), "CHARGE", 38f, Color.white);
        hub.Late(() => key.onClick.AddListener(() => hub.Character?.GetComponent<PlayerCharge>()?.Fire()));
        hub.ChargeKey = key;
    }
}
