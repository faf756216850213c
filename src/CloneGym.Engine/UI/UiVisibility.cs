using CloneGym.Engine.Core;

namespace CloneGym.Engine.UI;

/// <summary>What the host needs to draw an element: how opaque it ends up and whether to draw it at all.</summary>
public static class UiVisibility
{
    /// <summary>The product of every canvas group's alpha from the element up to its root.</summary>
    public static float GroupAlpha(Component element)
    {
        var alpha = 1f;
        for (var t = element.transform; t is not null; t = t.parent)
        {
            if (t.gameObject.GetComponent<CanvasGroup>() is { } group)
            {
                alpha *= Math.Clamp(group.alpha, 0f, 1f);
            }
        }

        return alpha;
    }

    /// <summary>The graphic's own alpha times its canvas groups'.</summary>
    public static float EffectiveAlpha(Graphic graphic) => Math.Clamp(graphic.color.a, 0f, 1f) * GroupAlpha(graphic);

    /// <summary>
    /// Drawn at all: running, under a running canvas, not squashed to nothing, not fully transparent
    /// and, for a filled image, filled above zero.
    /// </summary>
    public static bool IsVisible(Graphic graphic)
    {
        if (!graphic.isActiveAndEnabled || graphic.GetComponentInParent<Canvas>() is not { isActiveAndEnabled: true })
        {
            return false;
        }

        var scale = graphic.transform.lossyScale;
        if (scale.X == 0f || scale.Y == 0f)
        {
            return false;
        }

        if (graphic is Image { type: ImageType.Filled, fillAmount: <= 0f })
        {
            return false;
        }

        return EffectiveAlpha(graphic) > 0f;
    }
}
