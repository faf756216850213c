namespace CloneGym.Engine.UI;

/// <summary>How an image shows a fill amount below 1: left to right, bottom to top, or a
/// clockwise sweep from twelve o'clock.</summary>
public enum FillMethod
{
    Horizontal,
    Vertical,
    Radial360,
}
