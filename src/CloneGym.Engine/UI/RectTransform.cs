using System.Numerics;
using CloneGym.Engine.Core;

namespace CloneGym.Engine.UI;

/// <summary>
/// The layout of a UI element inside its parent's rectangle: anchors (0 to 1 of the parent),
/// a pivot (0 to 1 of itself), the anchored position of the pivot and the size. The object's
/// transform holds the result, so world positions of UI elements are screen pixels.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 anchorMin = new(0.5f, 0.5f);

    public Vector2 anchorMax = new(0.5f, 0.5f);

    public Vector2 pivot = new(0.5f, 0.5f);

    public Vector2 anchoredPosition;

    public Vector2 sizeDelta = new(100f, 100f);
}
