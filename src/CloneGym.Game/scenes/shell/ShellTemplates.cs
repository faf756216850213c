namespace CloneGym.Game.Scenes.Shell;

/// <summary>The UI templates that other parts spawn: the money pop-up, the short notice and the upgrade burst.</summary>
internal static class ShellTemplates
{
    public const string NoAdsText = "Ads not available";

    /// <summary>The templates; <paramref name="balance"/> is where flying coins land.</summary>
    public static void Build(UIManager ui, Transform templates, Transform? balance)
    {
        ui.NotiCollect = Collect(templates);
        ui.NotiNoAds = Notice(templates);
        ui.EffBuyUpgrade = UpgradeBurst(templates);
        ui.CoinBurst = CoinBurst(templates, balance);
    }

    private static GameObject Collect(Transform templates)
    {
        // Coin and amount sit about the centre, so a coin kept inside the screen's edge still
        // stands over the clone that earned it.
        var root = SceneKit.Rect("NotiCollect", templates, ShellKit.Centre, Vector2.Zero, new Vector2(260f, 90f)).transform;
        root.gameObject.AddComponent<CanvasGroup>();
        var info = root.gameObject.AddComponent<CollectInfo>();
        info.icon = ShellKit.Centred("Icon", root, new Vector2(-60f, 0f), new Vector2(70f, 70f), "coin", ShellPalette.Gold);
        info.value = ShellKit.Caption("Value", root, new Vector2(45f, 0f), new Vector2(170f, 80f), " 0", 56f, ShellPalette.Gold, TextAnchor.MiddleLeft);
        // Coins rise from the clones, which stand low enough that the climb ends under the hint
        // banners and the ad badge; a coin earned higher up starts lower instead.
        root.gameObject.AddComponent<NotiPopUp>().ceiling = -ShellLayout.InterBadgeY + 60f;
        return root.gameObject;
    }

    // The text sits on the root: callers set the wording there. It starts mid-screen, so its rise
    // ends below the hint banners and the ad badge.
    internal static GameObject Notice(Transform templates)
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

    // Eight coins in a ring. The balance lies outside the copied tree, so every copy flies to it.
    private static GameObject CoinBurst(Transform templates, Transform? balance)
    {
        var root = SceneKit.Rect("CoinBurst", templates, ShellKit.Centre, Vector2.Zero, new Vector2(300f, 300f)).transform;
        for (var i = 0; i < 8; i++)
        {
            var angle = i * MathF.PI / 4f;
            ShellKit.Centred("Coin" + i, root, new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 90f, new Vector2(64f, 64f), "coin");
        }

        root.gameObject.AddComponent<FlyingMoney>().target = balance;
        root.gameObject.SetActive(false);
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
