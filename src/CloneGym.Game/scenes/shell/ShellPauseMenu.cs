/*
 * Builds the hidden pause card and wires its three buttons to a PauseMenu component. ShellModal
 * supplies the inactive root and its titled panel, on which buttons and key rows are placed by
 * offsets from the centre. The settings panel is not set here; ShellMenus assigns it after Build
 * returns.
 */
namespace CloneGym.Game.Scenes.Shell;

/// <summary>The pause menu: resume, settings and quit, over the list of keys the game answers to.</summary>
internal static class ShellPauseMenu
{
    /// <summary>
    /// Display text only: editing a row here rebinds no key.
    /// </summary>
    private static readonly (string Key, string Does)[] Keys =
    [
        ("Arrows / drag", "walk"),
        ("Space", "TAP!, the gauge"),
        ("A", "charge the beam"),
        ("Esc", "pause, close a panel"),
        ("F11, Alt+Enter", "full screen"),
        ("F12", "screenshot"),
    ];

    public static PauseMenu Build(Transform modals)
    {
        var (root, panel) = ShellModal.Build("Pause", modals, new Vector2(860f, 1240f), "PAUSED");
        // Held by the layer, since root starts inactive and would switch the component off with
        // it.
        var menu = modals.gameObject.AddComponent<PauseMenu>();
        menu.menu = root;

        ShellModal.Wide("Resume", panel, 400f, "Resume", ShellPalette.Green).onClick.AddListener(menu.Resume);
        ShellModal.Wide("PauseSettings", panel, 260f, "Settings", ShellPalette.Blue).onClick.AddListener(menu.OpenSettings);
        ShellModal.Wide("Quit", panel, 120f, "Quit", ShellPalette.Red).onClick.AddListener(menu.Quit);

        ShellKit.Caption("KeysTitle", panel, new Vector2(0f, -10f), new Vector2(700f, 60f), "KEYS", 44f, ShellPalette.Gold);
        for (var i = 0; i < Keys.Length; i++)
        {
            // Six rows step from -85 down to -475; the last, 64 high, ends at -507, above the
            // card's bottom edge at -620.
            var y = -85f - i * 78f;
            ShellKit.Caption("Key" + i, panel, new Vector2(-235f, y), new Vector2(330f, 64f), Keys[i].Key, 40f, ShellPalette.Gold, TextAnchor.MiddleRight);
            ShellKit.Caption("Does" + i, panel, new Vector2(185f, y), new Vector2(450f, 64f), Keys[i].Does, 40f, Color.white, TextAnchor.MiddleLeft);
        }

        return menu;
    }
}
