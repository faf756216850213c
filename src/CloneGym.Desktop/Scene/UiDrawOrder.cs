using CloneGym.Engine.UI;
using Camera = CloneGym.Engine.Rendering.Camera;

namespace CloneGym.Desktop.Scene;

/// <summary>
/// The order canvases are painted in. Every canvas standing in the world goes before every
/// screen canvas, so the fighters' labels stay under the HUD, the pause menu and the popups;
/// among the labels a higher sorting order goes on top (the player's own), then far before
/// near. One behind the camera is left out. Screen canvases follow by sorting order.
/// </summary>
public static class UiDrawOrder
{
    public static void Fill(IEnumerable<Canvas> canvases, Camera? camera, List<Canvas> order)
    {
        order.Clear();
        var world = new List<(int Sort, float Depth, Canvas Canvas)>();
        var screen = new List<Canvas>();
        foreach (var canvas in canvases)
        {
            if (!canvas.isActiveAndEnabled)
            {
                continue;
            }

            if (!canvas.isWorldSpace)
            {
                screen.Add(canvas);
            }
            else if (camera is not null && camera.WorldToScreenPoint(canvas.transform.position).Z is var depth && depth > camera.nearClipPlane)
            {
                world.Add((canvas.sortingOrder, depth, canvas));
            }
        }

        world.Sort((a, b) => a.Sort != b.Sort ? a.Sort.CompareTo(b.Sort) : b.Depth.CompareTo(a.Depth));
        order.AddRange(world.Select(w => w.Canvas));

        // A stable sort: screen canvases of one order keep the order they were made in.
        order.AddRange(screen.OrderBy(c => c.sortingOrder));
    }
}
