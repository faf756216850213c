using CloneGym.Game.Scenes.Shell;

namespace CloneGym.Game.Scenes.Fight;

/// <summary>
/// The tap gauge at the bottom of the fight: a half dial that fills from left to right with a
/// needle over it. The whole gauge is the button, so a tap anywhere on it counts.
/// </summary>
public static class TapGaugeBuilder
{
    public static readonly Vector2 Size = new(700f, 500f);
    public static readonly Vector2 DialSize = new(560f, 280f);

    public static SpamFighting Build(Transform parent)
    {
        var button = SceneKit.PushButton("TapButton", parent, new Vector2(0.5f, 0f), new Vector2(0f, 40f + Size.Y / 2f), Size, "panel", ShellPalette.Panel);
        var root = button.transform;
        // The arc's top stays a margin inside the panel and its hub clear of the caption row.
        var dialCentre = new Vector2(0f, Size.Y / 2f - 20f - DialSize.Y);
        ShellKit.Centred("Dial", root, dialCentre + new Vector2(0f, DialSize.Y / 2f), DialSize, "gauge");
        var fill = ShellKit.Centred("Fill", root, dialCentre + new Vector2(0f, DialSize.Y / 2f), DialSize, "gauge_fill", ShellPalette.Gold);
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Radial180;
        fill.fillAmount = 0f;

        // Pivoted at its foot, on the dial's centre, so turning it sweeps the dial.
        var needle = SceneKit.Rect("Pointer", root, ShellKit.Centre, ShellKit.Centre, dialCentre, new Vector2(30f, DialSize.Y * 0.86f), new Vector2(0.5f, 0f));
        var needleImage = needle.gameObject.AddComponent<Image>();
        needleImage.sprite = new Sprite("needle");
        needleImage.raycastTarget = false;
        needle.transform.localRotation = Vec.Euler(0f, 0f, 90f);
        ShellKit.Centred("Hub", root, dialCentre, new Vector2(70f, 70f), "circle", Color.FromHex("#2C2F33"));

        ShellKit.Centred("Hand", root, new Vector2(-170f, -140f), new Vector2(90f, 90f), "hand_tap");
        ShellKit.Caption("TapText", root, new Vector2(40f, -140f), new Vector2(380f, 90f), "TAP FAST!", 64f, ShellPalette.Gold);
        ShellKit.Caption("Hint", root, new Vector2(0f, -210f), new Vector2(620f, 50f), "A fuller gauge punches faster", 30f, ShellPalette.Grey);

        var gauge = button.gameObject.AddComponent<SpamFighting>();
        gauge.fill = fill;
        gauge.pointer = needle.transform;
        return gauge;
    }
}
