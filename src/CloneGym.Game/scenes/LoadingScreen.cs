/*
 * Lays out the loading scene once: a camera, a canvas at the same reference size as the hub's HUD,
 * and the artwork stacked from back to front. Nothing moves here; the bar's fill and its icon are
 * handed to a LoadScene component at the end.
 */
using CloneGym.Game.Scenes.Shell;

namespace CloneGym.Game.Scenes;

/// <summary>
/// "LoadingScene": a full-window screen with the game's title, a tip, and the bar that fills in
/// five seconds with a dumbbell riding its edge, after which the scene after it loads (the hub).
/// </summary>
public static class LoadingScreen
{
    public const string Name = "LoadingScene";

    public static readonly Vector2 BarSize = new(820f, 64f);

    public static void Build(Scene scene)
    {
        // Nothing of the world shows, but the frame still needs an eye to draw from.
        var cameraObject = SceneKit.Node("Main Camera", null, new Vector3(0f, 2f, -10f));
        cameraObject.tag = Tags.MainCamera;
        cameraObject.AddComponent<Camera>().backgroundColor = Color.FromHex("#2A1F5C");

        var canvasObject = SceneKit.Node("Canvas", null);
        canvasObject.AddComponent<RectTransform>().sizeDelta = HubShellBuilder.Reference;
        canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<CanvasScaler>().referenceResolution = HubShellBuilder.Reference;
        canvasObject.AddComponent<CanvasReferenceScaler>();
        var screen = ShellKit.Stretch("LoadingUI", canvasObject.transform);
        // The backdrop sits on the parent of the other pictures, so it draws behind them.
        var background = screen.gameObject.AddComponent<Image>();
        background.sprite = new Sprite("backdrop");
        background.color = Color.FromHex("#3B2A82");
        background.raycastTarget = false;

        // Offsets are measured from the screen's centre with y upward, so on the 1920-high
        // reference the visible range is -960 to 960.
        ShellKit.Centred("Glow", screen, new Vector2(0f, 330f), new Vector2(760f, 760f), "circle", new Color(1f, 1f, 1f, 0.06f));
        ShellKit.Centred("Emblem", screen, new Vector2(0f, 360f), new Vector2(420f, 420f), "dumbbell");
        ShellKit.Caption("Title", screen, new Vector2(0f, 60f), new Vector2(1000f, 170f), "CLONE GYM", 150f, ShellPalette.Gold);
        ShellKit.Caption("Subtitle", screen, new Vector2(0f, -60f), new Vector2(1000f, 70f), "Back to the gym...", 52f, Color.white);

        var barY = -330f;
        // The backing is 24 larger each way, 844 by 88, which leaves a rim of 12 around the bar.
        // It is added before the fill because drawing order is child order.
        ShellKit.Centred("BarBack", screen, new Vector2(0f, barY), BarSize + new Vector2(24f, 24f), "panel", new Color(0.08f, 0.05f, 0.2f, 0.9f));
        var fill = ShellKit.Bar("Fill", screen, new Vector2(0f, barY), BarSize, ShellPalette.Green, 0f);
        // Starts at x = -410, the left end of the 820-wide bar, and 6 above its middle line. It is
        // added after the fill so that it draws over it.
        var icon = SceneKit.Rect("Icon", screen, ShellKit.Centre, new Vector2(-BarSize.X / 2f, barY + 6f), new Vector2(130f, 130f));
        var iconImage = icon.gameObject.AddComponent<Image>();
        iconImage.sprite = new Sprite("fist");
        iconImage.raycastTarget = false;
        ShellKit.Caption("Loading", screen, new Vector2(0f, barY - 100f), new Vector2(800f, 70f), "LOADING...", 50f, ShellPalette.Grey);
        ShellKit.Caption("Tip", screen, new Vector2(0f, -640f), new Vector2(960f, 140f), "Tip: tap the gauge fast in the ring\nto punch twice as quick!", 42f, Color.white);

        // Created last because it needs both the fill and the icon's rectangle to exist.
        var loader = SceneKit.Node("LoadScene", null).AddComponent<LoadScene>();
        loader.fill = fill;
        loader.iconAnchor = icon;
    }
}
