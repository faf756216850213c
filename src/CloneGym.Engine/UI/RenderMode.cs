namespace CloneGym.Engine.UI;

/// <summary>Where a canvas is drawn: over the screen, or as a flat panel standing at its place in the world.</summary>
public enum RenderMode
{
    ScreenSpaceOverlay = 0,
    WorldSpace = 2,
}
