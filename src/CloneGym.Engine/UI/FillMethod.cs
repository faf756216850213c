namespace CloneGym.Engine.UI;

/// <summary>How an image shows a fill amount below 1: left to right, bottom to top, or a
/// clockwise sweep from twelve o'clock.</summary>
public enum FillMethod
{
    Horizontal,
    Vertical,
    Radial360,

    /// <summary>A half circle over the rectangle's bottom edge, filling from the left over the top to the right.</summary>
    Radial180,
}
