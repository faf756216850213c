namespace CloneGym.Engine.Rendering;

/// <summary>The size of the game's screen in pixels: the window, or a phone-sized portrait screen headless.</summary>
public sealed class Screen
{
    public int width { get; set; } = 1080;

    public int height { get; set; } = 1920;

    /// <summary>Whether the window covers the monitor: the game may ask for it, and the host
    /// reports back when the player switches it with the window's own keys.</summary>
    public bool fullScreen { get; set; }
}
