namespace CloneGym.Game.Scenes.Shell;

/// <summary>The HUD's colours, so every panel reads as one set.</summary>
internal static class ShellPalette
{
    public static Color Panel => new(0.10f, 0.12f, 0.20f, 0.78f);
    public static Color PanelLight => new(0.20f, 0.24f, 0.36f, 0.92f);

    /// <summary>A modal's card is solid: a panel opened over another must not let its buttons read through.</summary>
    public static Color Modal => new(0.20f, 0.24f, 0.36f, 1f);
    public static Color Gold => Color.FromHex("#FFD34D");
    public static Color Green => Color.FromHex("#4CD964");
    public static Color Orange => Color.FromHex("#FF9F1C");
    public static Color Blue => Color.FromHex("#3DA5FF");
    public static Color Red => Color.FromHex("#FF4D5E");
    public static Color Grey => new(0.55f, 0.58f, 0.64f, 1f);
    public static Color Invisible => new(1f, 1f, 1f, 0f);
    public static Color Hint => new(0.05f, 0.06f, 0.12f, 0.85f);
}
