namespace CloneGym.Game.Scenes.Shell;

/// <summary>The sound manager with its clip table and sources, and the settings panel the gear opens.</summary>
internal static class ShellSettings
{
    /// <summary>The effect table by sound id.</summary>
    public static readonly string[] ClipNames =
        ["click", "pop", "fanfare", "whoosh", "unlock", "upgrade", "punch", "bot_death", "player_death"];

    public const string MusicClip = "music";

    public static SoundManager Build(HubContext hub, Transform mainUi, Button gear)
    {
        var obj = SceneKit.Node("SoundManager", null);
        var effects = obj.AddComponent<AudioSource>();
        var bgm = obj.AddComponent<AudioSource>();
        bgm.clip = new AudioClip(MusicClip, 90f);
        bgm.loop = true;
        bgm.volume = 0.5f;
        bgm.playOnAwake = true;

        var sound = obj.AddComponent<SoundManager>();
        sound.SoundEff = effects;
        sound.BGM = bgm;
        sound.clips = Array.ConvertAll(ClipNames, name => new AudioClip(name));

        var panel = Panel(mainUi, sound);
        // The gear only opens: a burst of clicks leaves the settings open, and the close button or Escape shuts them.
        gear.onClick.AddListener(() => panel.SetActive(true));
        hub.Sound = sound;
        hub.SettingsPanel = panel;
        return sound;
    }

    private static GameObject Panel(Transform mainUi, SoundManager sound)
    {
        // Under the income line, which it would otherwise cover.
        var panel = SceneKit.Picture("Settings", mainUi, new Vector2(1f, 1f), new Vector2(-230f, -345f), new Vector2(400f, 240f), "panel", ShellPalette.PanelLight);
        ShellKit.Caption("Title", panel.transform, new Vector2(0f, 90f), new Vector2(360f, 50f), "SETTINGS", 36f, ShellPalette.Gold);

        var effects = Toggle(panel.transform, "Sound", -85f, "sound_on", "sound_off");
        effects.onClick.AddListener(() => sound.ToggleSetting(false));
        sound.soundOff = effects.transform.Find("Off")?.gameObject;

        var music = Toggle(panel.transform, "Music", 85f, "music_on", "music_off");
        music.onClick.AddListener(() => sound.ToggleSetting(true));
        sound.musicOff = music.transform.Find("Off")?.gameObject;

        var close = SceneKit.PushButton("Close", panel.transform, new Vector2(1f, 1f), new Vector2(-10f, -10f), new Vector2(64f, 64f), "close", ShellPalette.Red);
        close.onClick.AddListener(() => panel.gameObject.SetActive(false));
        panel.gameObject.SetActive(false);
        return panel.gameObject;
    }

    // The "off" picture lies over the "on" one and is the indicator the manager shows.
    private static Button Toggle(Transform panel, string name, float x, string on, string off)
    {
        var button = SceneKit.PushButton(name, panel, ShellKit.Centre, new Vector2(x, -20f), new Vector2(130f, 130f), on, Color.white);
        var indicator = ShellKit.Centred("Off", button.transform, Vector2.Zero, new Vector2(130f, 130f), off, Color.white);
        indicator.gameObject.SetActive(false);
        return button;
    }
}
