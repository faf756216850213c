using CloneGym.Engine.Core;
using CloneGym.Engine.Rendering;

namespace CloneGym.Engine.UI;

/// <summary>Something visible on a canvas with a colour; a raycast target can be pressed.</summary>
public abstract class Graphic : Behaviour
{
    public Color color = Color.white;

    public bool raycastTarget = true;

    public RectTransform rectTransform => GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();
}
