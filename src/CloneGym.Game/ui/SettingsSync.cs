namespace CloneGym.Game.Ui;

/// <summary>Each time the settings open, their sliders show the levels in force, saved ones included.</summary>
public sealed class SettingsSync : Behaviour
{
    public SettingSlider? soundLevel;

    public SettingSlider? musicLevel;

    public SettingSlider? uiScale;

    public DisplaySettings? display;

    public void Wire(SettingSlider sound, SettingSlider music, SettingSlider scale, DisplaySettings settings)
    {
        soundLevel = sound;
        musicLevel = music;
        uiScale = scale;
        display = settings;
    }

    protected override void OnEnable()
    {
        soundLevel?.Show(SoundManager.soundVolume);
        musicLevel?.Show(SoundManager.musicVolume);
        uiScale?.Show(display?.ScaleLevel ?? 0.4f);
    }
}
