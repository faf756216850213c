using System.Numerics;
using CloneGym.Engine.Core;

namespace CloneGym.Engine.UI;

/// <summary>Finds what the pointer touches inside one canvas, and what that touch belongs to.</summary>
internal static class UiRaycaster
{
    /// <summary>The topmost raycast target under the point in this branch: children before their parent, last child first.</summary>
    public static Component? Hit(Transform node, Vector2 point)
    {
        var obj = node.gameObject;
        if (!obj.activeSelf || obj.destroyed)
        {
            return null;
        }

        if (obj.GetComponent<CanvasGroup>() is { blocksRaycasts: false })
        {
            return null;
        }

        for (var i = node.childCount - 1; i >= 0; i--)
        {
            if (Hit(node.GetChild(i), point) is { } hit)
            {
                return hit;
            }
        }

        return HitSelf(obj, point);
    }

    /// <summary>The first working button on the hit object or above it, up to its canvas.</summary>
    public static Button? ButtonOf(Component hit) => OwnerOf<Button>(hit);

    public static Joystick? JoystickOf(Component hit) => OwnerOf<Joystick>(hit);

    /// <summary>A button clicks only while it and every canvas group above it let it.</summary>
    public static bool CanClick(Button button)
    {
        if (!button.interactable || !button.isActiveAndEnabled)
        {
            return false;
        }

        for (var t = button.transform; t is not null; t = t.parent)
        {
            if (t.gameObject.GetComponent<CanvasGroup>() is { interactable: false })
            {
                return false;
            }
        }

        return true;
    }

    private static Component? HitSelf(GameObject obj, Vector2 point)
    {
        Component? candidate = null;
        var components = obj.Components;
        for (var i = 0; i < components.Count && candidate is null; i++)
        {
            candidate = components[i] switch
            {
                Graphic { raycastTarget: true } g when g.enabled && !g.destroyed => g,
                Joystick j when j.enabled && !j.destroyed => j,
                _ => null,
            };
        }

        if (candidate is null || obj.GetComponent<RectTransform>() is not { } rect)
        {
            return null;
        }

        return rect.Contains(point, rect.LaidOutRect) ? candidate : null;
    }

    private static T? OwnerOf<T>(Component hit)
        where T : Behaviour
    {
        for (var t = hit.transform; t is not null; t = t.parent)
        {
            var obj = t.gameObject;
            if (obj.GetComponent<Button>() is { } button && button.isActiveAndEnabled)
            {
                return button as T;
            }

            if (obj.GetComponent<Joystick>() is { } joystick && joystick.isActiveAndEnabled)
            {
                return joystick as T;
            }

            if (obj.GetComponent<Canvas>() is not null)
            {
                break;
            }
        }

        return null;
    }
}
