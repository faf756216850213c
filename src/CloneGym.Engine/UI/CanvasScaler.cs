using System.Numerics;
using CloneGym.Engine.Core;

namespace CloneGym.Engine.UI;

/// <summary>
/// Scales a canvas designed at <see cref="referenceResolution"/> to the screen, matching its
/// width (0), its height (1) or a blend of the two in log space.
/// </summary>
public sealed class CanvasScaler : Behaviour
{
    public Vector2 referenceResolution = new(1080f, 1920f);

    public float matchWidthOrHeight;

    /// <summary>Screen pixels per canvas unit, as of the last layout pass.</summary>
    public float scaleFactor { get; internal set; } = 1f;

    /// <summary>
    /// The factor for a screen: the width ratio and the height ratio blended in log space, so that
    /// a half-way match of a screen twice as wide and half as high gives 1.
    /// </summary>
    public float ComputeScaleFactor(float screenWidth, float screenHeight)
    {
        if (screenWidth <= 0f || screenHeight <= 0f || referenceResolution.X <= 0f || referenceResolution.Y <= 0f)
        {
            return 1f;
        }

        var logWidth = MathF.Log2(screenWidth / referenceResolution.X);
        var logHeight = MathF.Log2(screenHeight / referenceResolution.Y);
        var match = Math.Clamp(matchWidthOrHeight, 0f, 1f);
        return MathF.Pow(2f, logWidth + ((logHeight - logWidth) * match));
    }
}
