using CloneGym.Engine.Core;

namespace CloneGym.Engine.UI;

/// <summary>The root of a screen overlay UI; higher sort orders draw on top.</summary>
public sealed class Canvas : Behaviour
{
    public int sortingOrder;
}
