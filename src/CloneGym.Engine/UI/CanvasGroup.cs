using CloneGym.Engine.Core;

namespace CloneGym.Engine.UI;

/// <summary>Fades and locks a whole branch of a canvas.</summary>
public sealed class CanvasGroup : Component
{
    public float alpha = 1f;

    public bool interactable = true;

    public bool blocksRaycasts = true;
}
