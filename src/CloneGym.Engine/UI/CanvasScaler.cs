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

    public float scaleFactor { get; internal set; } = 1f;
}
