using CloneGym.Engine.Core;

namespace CloneGym.Engine.UI;

/// <summary>
/// The root of a UI: over the screen (higher sort orders draw on top), or in the world, where its
/// rectangle, in its own units, stands at its transform and its scale turns units into world units.
/// </summary>
public sealed class Canvas : Behaviour
{
    public int sortingOrder;

    /// <summary>The layout count this canvas's rectangles were last placed at.</summary>
    [NotCopied]
    internal int LaidOutVersion = -1;

    /// <summary>Set when a rectangle sits under a plain object, so its place depends on that object's
    /// world position, which nobody reports: such a canvas is laid out every frame.</summary>
    [NotCopied]
    internal bool PlacesThroughWorld;

    /// <summary>Choose it before the canvas wakes (add the canvas to an inactive object): waking lays a screen canvas over the screen.</summary>
    public RenderMode renderMode = RenderMode.ScreenSpaceOverlay;

    public bool isWorldSpace => renderMode == RenderMode.WorldSpace;

    /// <summary>Its rectangle: the whole screen in canvas units.</summary>
    public RectTransform rectTransform => GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();

    /// <summary>A canvas inside another one is laid out and hit as part of the outer one.</summary>
    public bool isRootCanvas => transform.parent?.gameObject.GetComponentInParent<Canvas>() is null;

    protected internal override void Awake()
    {
        var runtime = Runtime.Current;
        runtime.Ui.Register(this);
        // Lay out at once, so elements that wake after the canvas already see their screen places.
        if (isRootCanvas)
        {
            CanvasLayout.Layout(this, runtime.Screen.width, runtime.Screen.height);
        }
    }

    protected internal override void OnDestroy() => Runtime.Current.Ui.Unregister(this);
}
