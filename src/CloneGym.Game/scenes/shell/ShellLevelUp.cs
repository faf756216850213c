namespace CloneGym.Game.Scenes.Shell;

/// <summary>The level-up banner: a ribbon with the new level that pops in over slowly turning rays.</summary>
internal static class ShellLevelUp
{
    public const string Clip = "levelup";

    /// <summary>Centre of the banner from the top: under the hints and the ad badge, above the clones.</summary>
    public const float BannerY = -820f;

    public static LevelUpFanfare Build(HubContext hub, Transform mainUi, CharStatus status)
    {
        var banner = SceneKit.Rect("LevelUpBanner", mainUi, new Vector2(0.5f, 1f), new Vector2(0f, BannerY), new Vector2(640f, 200f)).transform;
        var pop = banner.gameObject.AddComponent<ScaleOnEnable>();
        pop.isSetPos = false;
        pop.time = 0.35f;
        pop.ease = Ease.OutBack;

        var rays = ShellKit.Centred("Rays", banner, Vector2.Zero, new Vector2(460f, 460f), "rays");
        rays.gameObject.AddComponent<RotateEff>().speed = -60f;
        ShellKit.Centred("Ribbon", banner, Vector2.Zero, new Vector2(640f, 190f), "badge", ShellPalette.Blue);
        ShellKit.Caption("Title", banner, new Vector2(0f, 30f), new Vector2(600f, 90f), "LEVEL UP!", 72f, ShellPalette.Gold);
        var level = ShellKit.Caption("Level", banner, new Vector2(0f, -48f), new Vector2(600f, 60f), "Level 2", 46f);

        var fanfare = mainUi.gameObject.AddComponent<LevelUpFanfare>();
        fanfare.banner = banner.gameObject;
        fanfare.levelText = level;
        fanfare.levelBadge = status.level?.transform.parent;
        fanfare.clip = new AudioClip(Clip, 1.2f);
        hub.Late(() => fanfare.player = hub.Character);
        banner.gameObject.SetActive(false);
        return fanfare;
    }
}
