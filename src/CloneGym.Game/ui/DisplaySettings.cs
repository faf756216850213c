namespace CloneGym.Game.Ui;

/// <summary>
/// The window's settings: full screen and the UI scale, both kept in the save. Full screen
/// switched with the window's own keys is kept too, and the settings' button always names the
/// state the window is in.
/// </summary>
public sealed class DisplaySettings : Behaviour
{
    public const float MinScale = 0.8f;
    public const float MaxScale = 1.3f;

    public CanvasReferenceScaler? scaler;

    public Text? fullScreenLabel;

    private bool _shown;

    /// <summary>The saved UI scale's place between the smallest and the largest, for a slider.</summary>
    public float ScaleLevel => ((scaler?.uiScale ?? 1f) - MinScale) / (MaxScale - MinScale);

    public void ToggleFullScreen()
    {
        var screen = Runtime.Current.Screen;
        screen.fullScreen = !screen.fullScreen;
        Refresh();
    }

    /// <summary>Sets the UI scale from a slider's level.</summary>
    public void SetScaleLevel(float level)
    {
        var scale = MinScale + (MaxScale - MinScale) * Math.Clamp(level, 0f, 1f);
        // Steps of 5%, so the saved figure is the one the readout shows.
        scale = MathF.Round(scale * 20f) / 20f;
        if (scaler is not null)
        {
            scaler.uiScale = scale;
        }

        SavedState.SetFloat(SavedKeys.UiScale, scale);
    }

    protected override void Awake()
    {
        if (scaler is not null)
        {
            scaler.uiScale = Math.Clamp(SavedState.GetFloat(SavedKeys.UiScale, 1f), MinScale, MaxScale);
        }

        // Only ever switched on here: a --fullscreen start must not be undone by a windowed save.
        var screen = Runtime.Current.Screen;
        if (SavedState.GetInt(SavedKeys.FullScreen, 0) == 1)
        {
            screen.fullScreen = true;
        }

        _shown = screen.fullScreen;
        Label();
    }

    protected override void LateUpdate() => Refresh();

    private void Refresh()
    {
        var now = Runtime.Current.Screen.fullScreen;
        if (now == _shown)
        {
            return;
        }

        _shown = now;
        SavedState.SetInt(SavedKeys.FullScreen, now ? 1 : 0);
        Label();
    }

    private void Label()
    {
        if (fullScreenLabel is not null)
        {
            fullScreenLabel.text = _shown ? "Full screen: On" : "Full screen: Off";
        }
    }
}
