/*
 * Sets up the scene that the UI tests share and offers short ways to add rectangles and buttons,
 * resize the screen and act as the pointer. Changes made through Resize or the builders only store
 * values; a Tick runs the frame in which layout and input handling see them. The pointer methods
 * write the input state and tick by themselves, so their effect can be asserted right after the
 * call. Disposing the rig disposes the runtime it owns.
 */
using System.Numerics;
using CloneGym.Engine.Core;
using CloneGym.Engine.Input;
using CloneGym.Engine.UI;

namespace CloneGym.Engine.Tests.UI;

/// <summary>A headless runtime with one portrait canvas (1080x1920 reference, width match) and a pointer to drive.</summary>
internal sealed class UiRig : IDisposable
{
    /// <summary>
    /// Seconds of game time per frame, fixed so that results don't depend on real time.
    /// </summary>
    public const float Step = 1f / 60f;

    /// <summary>
    /// The runtime comes first because Resize writes to its screen, and the size is set before the
    /// canvas exists so that its first layout already uses it. The closing tick leaves the canvas
    /// scaled and laid out for the caller.
    /// </summary>
    public UiRig(int screenWidth = 1080, int screenHeight = 1920)
    {
        Runtime = new Runtime(new RuntimeOptions { Seed = 7 });
        Resize(screenWidth, screenHeight);
        Canvas = NewCanvas("Canvas", 0);
        Scaler = Canvas.gameObject.AddComponent<CanvasScaler>();
        Canvas.gameObject.GetComponent<CanvasScaler>()!.referenceResolution = new Vector2(1080, 1920);
        Tick();
    }

    public Runtime Runtime { get; }

    public Canvas Canvas { get; }

    public CanvasScaler Scaler { get; }

    public InputState Input => Runtime.Input;

    public Canvas NewCanvas(string name, int sortingOrder)
    {
        var canvas = new GameObject(name).AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>
    /// Takes effect on the canvas at the next Tick, not at once.
    /// </summary>
    public void Resize(int width, int height)
    {
        Runtime.Screen.width = width;
        Runtime.Screen.height = height;
    }

    /// <summary>
    /// Anchors are fractions of the parent, offset and size are canvas units. If the anchors differ
    /// on an axis, the size is added to the stretched span: -40 on a 1080 parent gives 1040. A null
    /// pivot means the centre.
    /// </summary>
    public RectTransform Rect(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 anchoredPosition, Vector2 sizeDelta, Vector2? pivot = null)
    {
        var obj = new GameObject(name);
        obj.transform.SetParent(parent, false);
        var rect = obj.AddComponent<RectTransform>();
        rect.anchorMin = anchorMin;
        rect.anchorMax = anchorMax;
        rect.pivot = pivot ?? new Vector2(0.5f, 0.5f);
        rect.anchoredPosition = anchoredPosition;
        rect.sizeDelta = sizeDelta;
        return rect;
    }

    /// <summary>
    /// Both anchors are the same point, so nothing stretches and size is the element's actual size.
    /// </summary>
    public RectTransform Rect(string name, Transform parent, Vector2 anchor, Vector2 anchoredPosition, Vector2 size) =>
        Rect(name, parent, anchor, anchor, anchoredPosition, size);

    /// <summary>
    /// Places the button relative to its parent's centre, so an offset of zero centres it. It is
    /// laid out by the next Tick, which tests run before pressing.
    /// </summary>
    public Button Button(string name, Transform parent, Vector2 anchoredPosition, Vector2 size, Action onClick)
    {
        var rect = Rect(name, parent, new Vector2(0.5f, 0.5f), anchoredPosition, size);
        rect.gameObject.AddComponent<Image>();
        var button = rect.gameObject.AddComponent<Button>();
        button.onClick.AddListener(onClick);
        return button;
    }

    /// <summary>
    /// Zero or a negative count runs no frame.
    /// </summary>
    public void Tick(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Runtime.Tick(Step);
        }
    }

    /// <summary>
    /// Stays held over later ticks until PointerUp, which is what lets PointerMove continue a drag.
    /// </summary>
    public void PointerDown(Vector2 screenPoint)
    {
        Input.pointerPosition = screenPoint;
        Input.pointerHeld = true;
        Tick();
    }

    public void PointerMove(Vector2 screenPoint)
    {
        Input.pointerPosition = screenPoint;
        Tick();
    }

    /// <summary>
    /// Without a point the release happens where the pointer last was.
    /// </summary>
    public void PointerUp(Vector2? screenPoint = null)
    {
        Input.pointerPosition = screenPoint ?? Input.pointerPosition;
        Input.pointerHeld = false;
        Tick();
    }

    /// <summary>
    /// Takes two frames, one that sees the press and one that sees the release.
    /// </summary>
    public void Tap(Vector2 screenPoint)
    {
        PointerDown(screenPoint);
        PointerUp(screenPoint);
    }

    public void Dispose() => Runtime.Dispose();
}
