using System.Numerics;
using CloneGym.Engine.Core;

namespace CloneGym.Engine.UI;

/// <summary>
/// Puts a root canvas over the screen: scaled by its scaler's factor, its rectangle the screen in
/// canvas units, its pivot at the matching screen point; then places every rectangle on it.
/// </summary>
/// <remarks>
/// Rectangles are placed again only when something they depend on changed since the canvas was
/// last laid out (see <see cref="UiSystem.LayoutVersion"/>), or the canvas's own rectangle did
/// (a new screen size or scale). A rectangle's own changes place it and its branch at once.
/// </remarks>
internal static class CanvasLayout
{
    public static void Layout(Canvas canvas, int screenWidth, int screenHeight)
    {
        if (canvas.isWorldSpace)
        {
            // A canvas in the world keeps its own size and place; only its contents are laid out.
            var own = canvas.rectTransform;
            var local = own.LocalRect(own.sizeDelta);
            if (!NeedsPlacing(canvas, own, local))
            {
                return;
            }

            own.LaidOutRect = local;
            Place(canvas, own, local);
            return;
        }

        var factor = UiSystem.ScaleFactor(canvas, screenWidth, screenHeight);
        if (canvas.GetComponent<CanvasScaler>() is { } scaler)
        {
            scaler.scaleFactor = factor;
        }

        var root = canvas.rectTransform;
        var size = new Vector2(screenWidth, screenHeight) / factor;
        root.SetRootSize(size);

        var transform = canvas.transform;
        var pivot = root.pivot;
        var position = new Vector3(pivot.X * screenWidth, pivot.Y * screenHeight, 0f);
        if (transform.position != position)
        {
            transform.position = position;
        }

        var scale = new Vector3(factor);
        if (transform.localScale != scale)
        {
            transform.localScale = scale;
        }

        var rect = root.LocalRect(size);
        if (!NeedsPlacing(canvas, root, rect))
        {
            return;
        }

        root.LaidOutRect = rect;
        Place(canvas, root, rect);
    }

    private static bool NeedsPlacing(Canvas canvas, RectTransform root, Rect rect) =>
        canvas.PlacesThroughWorld || canvas.LaidOutVersion != Runtime.Current.Ui.LayoutVersion || root.LaidOutRect != rect;

    private static void Place(Canvas canvas, RectTransform root, Rect rect)
    {
        canvas.PlacesThroughWorld = RectLayout.PlaceChildren(canvas.transform, root, rect);
        canvas.LaidOutVersion = Runtime.Current.Ui.LayoutVersion;
    }
}
