namespace CloneGym.Engine.Rendering;

/// <summary>The size of the game's screen in pixels: the window, or a phone-sized portrait screen headless.</summary>
public sealed class Screen
{
    public int width { get; set; } = 1080;

    public int height { get; set; } = 1920;
}
