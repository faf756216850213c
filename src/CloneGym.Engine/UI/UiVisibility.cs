using CloneGym.Engine.Core;

namespace CloneGym.Engine.UI;

/// <summary>
/// What the host needs to draw an element: how opaque it ends up and whether to draw it at all.
/// A drawer walking down the tree carries <see cref="BranchAlpha"/> and asks <see cref="Shows"/>;
/// a single element can be asked about with <see cref="IsVisible"/>.
/// </summary>
public static class UiVisibility
{
    /// <summary>The product of every canvas group's alpha from the element up to its root.</summary>
    public static float GroupAlpha(Component element)
    {
        var alpha = 1f;
        for (var t = element.transform; t is not null; t = t.parent)
        {
            alpha = BranchAlpha(t, alpha);
        }

        return alpha;
    }

    /// <summary>The alpha below <paramref name="node"/>, given the alpha its parents leave.</summary>
    public static float BranchAlpha(Transform node, float inherited) =>
        node.gameObject.GetComponent<CanvasGroup>() is { } group ? inherited * Math.Clamp(group.alpha, 0f, 1f) : inherited;

    /// <summary>A branch squashed flat shows nothing.</summary>
    public static bool Squashed(Transform node)
    {
        var scale = node.lossyScale;
        return scale.X == 0f || scale.Y == 0f;
    }

    /// <summary>
    /// Whether a graphic on a shown branch with <paramref name="groupAlpha"/> draws: switched on,
    /// not fully transparent and, for a filled image, filled above zero.
    /// </summary>
    public static bool Shows(Graphic graphic, float groupAlpha) =>
        graphic.enabled && !graphic.destroyed
        && Math.Clamp(graphic.color.a, 0f, 1f) * groupAlpha > 0f
        && graphic is not Image { type: ImageType.Filled, fillAmount: <= 0f };

    /// <summary>The graphic's own alpha times its canvas groups'.</summary>
    public static float EffectiveAlpha(Graphic graphic) => Math.Clamp(graphic.color.a, 0f, 1f) * GroupAlpha(graphic);

    /// <summary>
    /// Drawn at all: running, under a running canvas, not squashed to nothing, not fully transparent
    /// and, for a filled image, filled above zero.
    /// </summary>
    public static bool IsVisible(Graphic graphic)
    {
        return graphic.isActiveAndEnabled
            && graphic.GetComponentInParent<Canvas>() is { isActiveAndEnabled: true }
            && !Squashed(graphic.transform)
            && Shows(graphic, GroupAlpha(graphic));
    }
}
