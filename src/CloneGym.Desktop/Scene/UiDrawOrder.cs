using System.Numerics;
using CloneGym.Engine.UI;
using Camera = CloneGym.Engine.Rendering.Camera;

namespace CloneGym.Desktop.Scene;

/// <summary>
/// The order canvases are painted in. Every canvas standing in the world goes before every
/// screen canvas, so the fighters' labels stay under the HUD, the pause menu and the popups;
/// among the labels a higher sorting order goes on top (the player's own), then far before
/// near. One behind the camera is left out, and so is one mostly covered on screen by a label
/// that goes over it: in a packed crowd the nearer names stay readable instead of a pile of
/// plates. Screen canvases follow by sorting order.
/// </summary>
public static class UiDrawOrder
{
    /// <summary>A label is left out once labels drawn over it cover more than this share of it:
    /// past a third, its name no longer reads.</summary>
    public const float CoveredShare = 0.3f;

    public static void Fill(IEnumerable<Canvas> canvases, Camera? camera, List<Canvas> order)
    {
        order.Clear();
        var world = new List<(int Sort, float Depth, Canvas Canvas, Rect Box)>();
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
                world.Add((canvas.sortingOrder, depth, canvas, ScreenBox(canvas, camera)));
            }
        }

        // The labels that go on top are placed first; a later one mostly under them stays out.
        world.Sort((a, b) => a.Sort != b.Sort ? b.Sort.CompareTo(a.Sort) : a.Depth.CompareTo(b.Depth));
        var kept = new List<Canvas>(world.Count);
        var keptBoxes = new List<Rect>(world.Count);
        foreach (var label in world)
        {
            if (!Covered(label.Box, keptBoxes))
            {
                kept.Add(label.Canvas);
                keptBoxes.Add(label.Box);
            }
        }

        kept.Reverse();
        order.AddRange(kept);

        // A stable sort: screen canvases of one order keep the order they were made in.
        order.AddRange(screen.OrderBy(c => c.sortingOrder));
    }

    /// <summary>Whether the boxes in <paramref name="over"/> cover more than <see cref="CoveredShare"/>
    /// of <paramref name="box"/>, each counted on its own (overlaps among them are not taken out).</summary>
    public static bool Covered(Rect box, IReadOnlyList<Rect> over)
    {
        var area = box.width * box.height;
        if (area <= 0f)
        {
            return false;
        }

        var covered = 0f;
        for (var i = 0; i < over.Count; i++)
        {
            var other = over[i];
            var w = MathF.Min(box.xMax, other.xMax) - MathF.Max(box.xMin, other.xMin);
            var h = MathF.Min(box.yMax, other.yMax) - MathF.Max(box.yMin, other.yMin);
            if (w > 0f && h > 0f)
            {
                covered += w * h;
            }
        }

        return covered > CoveredShare * area;
    }

    // The screen box around the canvas rectangle's corners as the camera sees them.
    private static Rect ScreenBox(Canvas canvas, Camera camera)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        canvas.rectTransform.GetLaidOutWorldCorners(corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in corners)
        {
            var s = camera.WorldToScreenPoint(corner);
            min = Vector2.Min(min, new Vector2(s.X, s.Y));
            max = Vector2.Max(max, new Vector2(s.X, s.Y));
        }

        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
