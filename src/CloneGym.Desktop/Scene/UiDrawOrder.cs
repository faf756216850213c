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
public sealed class UiDrawOrder
{
    /// <summary>A label is left out once labels drawn over it cover more than this share of it:
    /// past a third, its name no longer reads.</summary>
    public const float CoveredShare = 0.3f;

    // Kept from frame to frame, so working out the order allocates nothing once running.
    private readonly List<(int Sort, float Depth, Canvas Canvas, Rect Box)> _world = [];
    private readonly List<(int Sort, int Made, Canvas Canvas)> _screen = [];
    private readonly List<Canvas> _kept = [];
    private readonly List<Rect> _keptBoxes = [];

    public void Fill(IReadOnlyList<Canvas> canvases, Camera? camera, List<Canvas> order)
    {
        order.Clear();
        _world.Clear();
        _screen.Clear();
        _kept.Clear();
        _keptBoxes.Clear();
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (!canvas.isActiveAndEnabled)
            {
                continue;
            }

            if (!canvas.isWorldSpace)
            {
                _screen.Add((canvas.sortingOrder, _screen.Count, canvas));
            }
            else if (camera is not null && camera.WorldToScreenPoint(canvas.transform.position).Z is var depth && depth > camera.nearClipPlane)
            {
                _world.Add((canvas.sortingOrder, depth, canvas, ScreenBox(canvas, camera)));
            }
        }

        // The labels that go on top are placed first; a later one mostly under them stays out.
        _world.Sort(TopFirst);
        foreach (var label in _world)
        {
            if (!Covered(label.Box, _keptBoxes))
            {
                _kept.Add(label.Canvas);
                _keptBoxes.Add(label.Box);
            }
        }

        for (var i = _kept.Count - 1; i >= 0; i--)
        {
            order.Add(_kept[i]);
        }

        // Screen canvases of one order keep the order they were made in.
        _screen.Sort(BySortThenMade);
        foreach (var (_, _, canvas) in _screen)
        {
            order.Add(canvas);
        }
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

    private static readonly Comparison<(int Sort, float Depth, Canvas Canvas, Rect Box)> TopFirst =
        (a, b) => a.Sort != b.Sort ? b.Sort.CompareTo(a.Sort) : a.Depth.CompareTo(b.Depth);

    private static readonly Comparison<(int Sort, int Made, Canvas Canvas)> BySortThenMade =
        (a, b) => a.Sort != b.Sort ? a.Sort.CompareTo(b.Sort) : a.Made.CompareTo(b.Made);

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
