namespace CloneGym.Engine.UI;

public enum FillMethod
{
    Horizontal,
    Vertical,
    Radial360,

    /// <summary>A half circle over the rectangle's bottom edge, filling from the left over the top to the right.</summary>
    Radial180,
}
