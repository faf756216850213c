namespace CloneGym.Game.Scenes.Shell;

/// <summary>A panel in the middle of the screen over a dimmed backdrop that keeps the pointer from the game behind.</summary>
internal static class ShellModal
{
    public static (GameObject Root, Transform Panel) Build(string name, Transform layer, Vector2 size, string title)
    {
        var root = ShellKit.Stretch(name, layer).gameObject;
        var backdrop = root.AddComponent<Image>();
        backdrop.sprite = new Sprite("backdrop");
        backdrop.color = new Color(0.02f, 0.03f, 0.08f, 0.6f);
        var panel = ShellKit.Centred("Panel", root.transform, Vector2.Zero, size, "panel", ShellPalette.Modal).transform;
        ShellKit.Caption("Title", panel, new Vector2(0f, size.Y / 2f - 80f), new Vector2(size.X - 200f, 90f), title, 64f, ShellPalette.Gold);
        root.SetActive(false);
        return (root, panel);
    }

    /// <summary>A wide button with its caption, in the panel's column.</summary>
    public static Button Wide(string name, Transform panel, float y, string caption, Color color) =>
        SceneKit.PushButton(name, panel, ShellKit.Centre, new Vector2(0f, y), new Vector2(560f, 110f), "panel", color, caption, 50f);
}
