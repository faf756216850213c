namespace CloneGym.Game.Scenes.Shell;

/// <summary>The hub's sound manager with its clip table and sources, and the settings panel any scene can open.</summary>
internal static class ShellSettings
{
    /// <summary>The effect table by sound id.</summary>
    public static readonly string[] ClipNames =
        ["click", "pop", "fanfare", "whoosh", "unlock", "upgrade", "punch", "bot_death", "player_death"];

    public const string MusicClip = "music";

    public static SoundManager Build(HubContext hub)
    {
        var obj = SceneKit.Node("SoundManager", null);
        var effects = obj.AddComponent<AudioSource>();
        var bgm = obj.AddComponent<AudioSource>();
        bgm.clip = new AudioClip(MusicClip, 90f);
        bgm.loop = true;
        bgm.playOnAwake = true;

        var sound = obj.AddComponent<SoundManager>();
        sound.SoundEff = effects;
        sound.BGM = bgm;
        bgm.volume = sound.musicLevel;
        sound.clips = Array.ConvertAll(ClipNames, name => new AudioClip(name));

        hub.Sound = sound;
        return sound;
    }

    /// <summary>The settings panel over a scene's HUD, for its sound manager and its canvas's fit.</summary>
    public static GameObject Panel(Transform modals, SoundManager sound, CanvasReferenceScaler scaler)
    {
        var display = modals.gameObject.AddComponent<DisplaySettings>();
        display.scaler = scaler;
        var (root, panel) = ShellModal.Build("Settings", modals, new Vector2(860f, 1180f), "SETTINGS");

        // Each sound row: the switch on the left, its level on a slider beside it. The saved
        // levels are read when the scene wakes, after this is built, so the sliders catch up then.
        var effects = Toggle(panel, "Sound", new Vector2(-310f, 250f), "sound_on", "sound_off");
        effects.onClick.AddListener(() => sound.ToggleSetting(false));
        sound.soundOff = effects.transform.Find("Off")?.gameObject;
        var effectsLevel = ShellSlider.Build("SoundVolume", panel, new Vector2(90f, 250f), "Sound", 1f, sound.SetSoundVolume);

        var music = Toggle(panel, "Music", new Vector2(-310f, 60f), "music_on", "music_off");
        music.onClick.AddListener(() => sound.ToggleSetting(true));
        sound.musicOff = music.transform.Find("Off")?.gameObject;
        var musicLevel = ShellSlider.Build("MusicVolume", panel, new Vector2(90f, 60f), "Music", 1f, sound.SetMusicVolume);

        var scale = ShellSlider.Build("UiScale", panel, new Vector2(90f, -140f), "UI scale", 0.4f, display.SetScaleLevel);
        scale.shownMin = DisplaySettings.MinScale * 100f;
        scale.shownMax = DisplaySettings.MaxScale * 100f;

        var fullScreen = ShellModal.Wide("FullScreen", panel, -340f, "Full screen: Off", ShellPalette.Blue);
        fullScreen.onClick.AddListener(display.ToggleFullScreen);
        display.fullScreenLabel = fullScreen.GetComponentInChildren<Text>(includeInactive: true);

        var consent = ShellModal.Wide("AdsConsent", panel, -480f, AdsConsentToggle.OnText, ShellPalette.Blue);
        var toggle = consent.gameObject.AddComponent<AdsConsentToggle>();
        toggle.button = consent;
        toggle.label = consent.GetComponentInChildren<Text>(includeInactive: true);

        var close = SceneKit.PushButton("Close", panel, new Vector2(1f, 1f), new Vector2(-60f, -60f), new Vector2(90f, 90f), "close", ShellPalette.Red).Sounding(SoundIds.Click);
        root.AddComponent<ClosePopUp>().button = close;
        root.AddComponent<SettingsSync>().Wire(effectsLevel, musicLevel, scale, display);
        return root;
    }

    // The "off" picture lies over the "on" one and is the indicator the manager shows.
    private static Button Toggle(Transform panel, string name, Vector2 at, string on, string off)
    {
        var button = SceneKit.PushButton(name, panel, ShellKit.Centre, at, new Vector2(130f, 130f), on, Color.white);
        var indicator = ShellKit.Centred("Off", button.transform, Vector2.Zero, new Vector2(130f, 130f), off, Color.white);
        indicator.gameObject.SetActive(false);
        return button;
    }
}
