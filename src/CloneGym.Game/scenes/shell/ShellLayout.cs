namespace CloneGym.Game.Scenes.Shell;

/// <summary>Where a built UI rectangle lands on the reference canvas, so pointers can be laid over targets in other panels.</summary>
internal static class ShellLayout
{
    public static readonly Vector2 Reference = new(1080f, 1920f);

    /// <summary>The centre of <paramref name="target"/> in canvas units from the canvas's lower-left corner.</summary>
    public static Vector2 CentreOf(Transform target)
    {
        var (min, size) = Bounds(target);
        return min + (size / 2f);
    }

    private static (Vector2 Min, Vector2 Size) Bounds(Transform node)
    {
        var rect = node.GetComponent<RectTransform>();
        if (node.parent is null || node.GetComponent<Canvas>() is not null)
        {
            return (Vector2.Zero, Reference);
        }

        var (parentMin, parentSize) = Bounds(node.parent);
        if (rect is null)
        {
            return (parentMin, parentSize);
        }

        var size = ((rect.anchorMax - rect.anchorMin) * parentSize) + rect.sizeDelta;
        var anchor = Vector2.Lerp(rect.anchorMin, rect.anchorMax, rect.pivot);
        var pivot = parentMin + (anchor * parentSize) + rect.anchoredPosition;
        return (pivot - (rect.pivot * size), size);
    }
}
