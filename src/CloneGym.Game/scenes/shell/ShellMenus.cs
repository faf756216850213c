namespace CloneGym.Game.Scenes.Shell;

/// <summary>
/// A scene's pause menu with the settings over it, on a layer above the rest of its HUD, and the
/// keys that open and close them. Build it last, so it draws over everything else.
/// </summary>
internal static class ShellMenus
{
    public static (PauseMenu Pause, GameObject Settings, HudKeys Keys) Build(Transform ui, GameObject canvas, SoundManager sound, CanvasReferenceScaler fit)
    {
        var modals = ShellKit.Stretch("Modals", ui);
        modals.gameObject.AddComponent<StaysOnTop>();
        var pause = ShellPauseMenu.Build(modals);
        var settings = ShellSettings.Panel(modals, sound, fit);
        pause.settings = settings;
        var keys = canvas.AddComponent<HudKeys>();
        keys.pause = pause;
        return (pause, settings, keys);
    }
}
