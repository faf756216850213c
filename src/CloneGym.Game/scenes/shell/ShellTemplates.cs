namespace CloneGym.Game.Scenes.Shell;

/// <summary>The UI templates that other parts spawn: the money pop-up, the short notice and the upgrade burst.</summary>
internal static class ShellTemplates
{
    public const string NoAdsText = "Ads not available";

    public static void Build(UIManager ui, Transform templates)
    {
        ui.NotiCollect = Collect(templates);
        ui.NotiNoAds = Notice(templates);
        ui.EffBuyUpgrade = UpgradeBurst(templates);
    }

    private static GameObject Collect(Transform templates)
    {
        var root = SceneKit.Rect("NotiCollect", templates, ShellKit.Centre, Vector2.Zero, new Vector2(300f, 90f)).transform;
        root.gameObject.AddComponent<CanvasGroup>();
        var info = root.gameObject.AddComponent<CollectInfo>();
        info.icon = ShellKit.Centred("Icon", root, new Vector2(-90f, 0f), new Vector2(70f, 70f), "coin", ShellPalette.Gold);
        info.value = ShellKit.Caption("Value", root, new Vector2(40f, 0f), new Vector2(220f, 80f), " 0", 56f, ShellPalette.Gold, TextAnchor.MiddleLeft);
        root.gameObject.AddComponent<NotiPopUp>();
        return root.gameObject;
    }

    // The text sits on the root: callers set the wording there. It starts mid-screen, so its rise
    // ends below the hint banners and the ad badge.
    private static GameObject Notice(Transform templates)
    {
        var root = SceneKit.Rect("NotiNoAds", templates, ShellKit.Centre, Vector2.Zero, new Vector2(800f, 100f)).transform;
        root.gameObject.AddComponent<CanvasGroup>();
        var label = root.gameObject.AddComponent<Text>();
        label.text = NoAdsText;
        label.fontSize = 54f;
        label.color = Color.white;
        label.raycastTarget = false;
        root.gameObject.AddComponent<NotiPopUp>();
        return root.gameObject;
    }

    private static GameObject UpgradeBurst(Transform templates)
    {
        var burst = SceneKit.Node("EffBuyUpgrade", templates);
        var particles = burst.AddComponent<ParticleSystem>();
        particles.style = ParticleStyle.Burst;
        particles.color = ShellPalette.Gold;
        particles.count = 16;
        particles.duration = 0.6f;
        particles.stopAction = ParticleStopAction.Destroy;
        return burst;
    }
}
