using System.Numerics;

namespace CloneGym.Engine.UI;

/// <summary>
/// Puts a root canvas over the screen: scaled by its scaler's factor, its rectangle the screen in
/// canvas units, its pivot at the matching screen point; then places every rectangle on it.
/// </summary>
internal static class CanvasLayout
{
    public static void Layout(Canvas canvas, int screenWidth, int screenHeight)
    {
        if (canvas.isWorldSpace)
        {
            // A canvas in the world keeps its own size and place; only its contents are laid out.
            var own = canvas.rectTransform;
            var local = own.LocalRect(own.sizeDelta);
            own.LaidOutRect = local;
            RectLayout.PlaceChildren(canvas.transform, own, local);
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
        root.LaidOutRect = rect;
        RectLayout.PlaceChildren(transform, root, rect);
    }
}
