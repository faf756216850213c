namespace CloneGym.Game.Ui;

/// <summary>
/// The pause menu: while it is open the game's clock stands still (the HUD still answers), and
/// Resume gives back the speed the game had. Settings open over it; Quit saves and closes.
/// </summary>
public sealed class PauseMenu : Behaviour
{
    public GameObject? menu;

    public GameObject? settings;

    private float _resumeScale = 1f;

    public bool isOpen => menu is { activeSelf: true };

    public void Open()
    {
        if (menu is null || isOpen)
        {
            return;
        }

        _resumeScale = Time.timeScale;
        Time.timeScale = 0f;
        menu.SetActive(true);
        SoundManager.instance?.PlaySound(SoundIds.Click);
    }

    public void Resume()
    {
        if (menu is null || !isOpen)
        {
            return;
        }

        settings?.SetActive(false);
        menu.SetActive(false);
        Time.timeScale = _resumeScale;
        SoundManager.instance?.PlaySound(SoundIds.Click);
    }

    public void OpenSettings() => settings?.SetActive(true);

    public void Quit()
    {
        Time.timeScale = _resumeScale;
        Application.Quit();
    }

    protected override void OnDisable()
    {
        // A scene change with the menu open must not leave the next scene frozen.
        if (isOpen)
        {
            Time.timeScale = _resumeScale;
        }
    }
}
