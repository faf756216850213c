namespace CloneGym.Desktop.Ui;

/// <summary>How an image shows a fill amount below 1: left to right, bottom to top, a
/// clockwise sweep from twelve o'clock, or a half-dial arc from the left over the top.</summary>
public enum FillMethod
{
    Horizontal,
    Vertical,
    Radial360,
    Radial180,
}
