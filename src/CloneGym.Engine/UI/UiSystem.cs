using System.Numerics;
using CloneGym.Engine.Core;

namespace CloneGym.Engine.UI;

/// <summary>Lays out the canvases and turns the pointer into button clicks and joystick drags, once per frame.</summary>
/// <remarks>
/// Hit order: canvases from the highest sorting order down (equal orders: the later canvas on top);
/// inside a canvas, later siblings above earlier ones and children above their parent. Inactive
/// objects and branches under a CanvasGroup that does not block raycasts are skipped.
/// </remarks>
public sealed class UiSystem
{
    private readonly List<Canvas> _canvases = [];
    private readonly UiPointer _pointer = new();

    /// <summary>The live canvases in drawing order: the first is drawn first (at the bottom).</summary>
    public IReadOnlyList<Canvas> canvases => _canvases;

    /// <summary>Grows whenever something a layout depends on changes: a rectangle's anchors, pivot,
    /// place or size, a rectangle coming back, a parent changing. A canvas laid out at this count
    /// on the same screen has nothing to place again.</summary>
    internal int LayoutVersion { get; private set; }

    internal void LayoutChanged() => LayoutVersion++;

    /// <summary>Tells the current runtime's UI, if there is one, that a rectangle's place may have changed.</summary>
    internal static void LayoutChangedInCurrent()
    {
        if (Runtime.HasCurrent)
        {
            Runtime.Current.Ui.LayoutChanged();
        }
    }

    public void Process()
    {
        var runtime = Runtime.Current;
        _canvases.RemoveAll(static c => c.destroyed);
        SortByDrawOrder();

        var screen = runtime.Screen;
        foreach (var canvas in _canvases)
        {
            if (canvas.gameObject.activeInHierarchy && canvas.isRootCanvas)
            {
                CanvasLayout.Layout(canvas, screen.width, screen.height);
            }
        }

        _pointer.Process(this, runtime.Input);
    }

    /// <summary>
    /// The topmost thing under a screen point that takes the pointer: a raycast-target graphic,
    /// or a joystick's own area. Uses this frame's layout.
    /// </summary>
    public Component? Raycast(Vector2 screenPoint)
    {
        for (var i = _canvases.Count - 1; i >= 0; i--)
        {
            var canvas = _canvases[i];
            // Labels standing in the world only show; they never take the pointer.
            if (canvas.destroyed || !canvas.isActiveAndEnabled || !canvas.isRootCanvas || canvas.isWorldSpace)
            {
                continue;
            }

            if (UiRaycaster.Hit(canvas.transform, screenPoint) is { } hit)
            {
                return hit;
            }
        }

        return null;
    }

    /// <summary>The factor the canvas's scaler gives for a screen; 1 for a canvas without one.</summary>
    public static float ScaleFactor(Canvas canvas, int screenWidth, int screenHeight) =>
        canvas.GetComponent<CanvasScaler>() is { } scaler && scaler.isActiveAndEnabled
            ? scaler.ComputeScaleFactor(screenWidth, screenHeight)
            : 1f;

    /// <summary>The screen in canvas units.</summary>
    public static Vector2 CanvasSize(Canvas canvas, int screenWidth, int screenHeight) =>
        new Vector2(screenWidth, screenHeight) / ScaleFactor(canvas, screenWidth, screenHeight);

    internal void Register(Canvas canvas)
    {
        if (!_canvases.Contains(canvas))
        {
            _canvases.Add(canvas);
        }
    }

    internal void Unregister(Canvas canvas) => _canvases.Remove(canvas);

    // Insertion sort: stable, allocation-free, and the list is almost always sorted already.
    private void SortByDrawOrder()
    {
        for (var i = 1; i < _canvases.Count; i++)
        {
            var item = _canvases[i];
            var j = i - 1;
            while (j >= 0 && DrawsAfter(_canvases[j], item))
            {
                _canvases[j + 1] = _canvases[j];
                j--;
            }

            _canvases[j + 1] = item;
        }
    }

    private static bool DrawsAfter(Canvas a, Canvas b) =>
        a.sortingOrder > b.sortingOrder || (a.sortingOrder == b.sortingOrder && a.Order > b.Order);
}
