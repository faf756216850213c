using System.Numerics;
using CloneGym.Engine.Core;

namespace CloneGym.Engine.UI;

/// <summary>Who lays out in whom, and the walk that places a branch of rectangles.</summary>
internal static class RectLayout
{
    /// <summary>The rectangle <paramref name="rect"/> lays out in: the nearest RectTransform above, or the canvas root.</summary>
    public static RectTransform? ParentOf(RectTransform rect)
    {
        for (var t = rect.transform.parent; t is not null; t = t.parent)
        {
            var obj = t.gameObject;
            if (obj.GetComponent<RectTransform>() is { } found)
            {
                return found;
            }

            if (obj.GetComponent<Canvas>() is not null)
            {
                return obj.AddComponent<RectTransform>();
            }
        }

        return null;
    }

    /// <summary>The size of the canvas when <paramref name="rect"/> is the root of a screen canvas, else null.</summary>
    public static Vector2? RootCanvasSize(RectTransform rect)
    {
        if (rect.gameObject.GetComponent<Canvas>() is not { isWorldSpace: false } canvas)
        {
            return null;
        }

        var screen = Runtime.Current.Screen;
        return UiSystem.CanvasSize(canvas, screen.width, screen.height);
    }

    /// <summary>Places every rectangle below <paramref name="node"/>, laid out in <paramref name="parent"/>.
    /// Inactive branches are left as they are: a rectangle is placed again when it comes back.
    /// True when some rectangle sits under a plain object and was placed through the world.</summary>
    public static bool PlaceChildren(Transform node, RectTransform parent, Rect parentRect)
    {
        var throughWorld = false;
        for (var i = 0; i < node.childCount; i++)
        {
            var child = node.GetChild(i);
            if (!child.gameObject.activeSelf)
            {
                continue;
            }

            if (child.gameObject.GetComponent<RectTransform>() is { } rect)
            {
                throughWorld |= rect.PlaceIn(parent, parentRect);
                var own = rect.LocalRect(rect.SizeIn(parentRect.size));
                rect.LaidOutRect = own;
                throughWorld |= PlaceChildren(child, rect, own);
            }
            else
            {
                throughWorld |= PlaceChildren(child, parent, parentRect);
            }
        }

        return throughWorld;
    }
}
