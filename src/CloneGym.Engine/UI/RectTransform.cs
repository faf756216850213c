using System.Numerics;
using CloneGym.Engine.Core;

namespace CloneGym.Engine.UI;

/// <summary>
/// The layout of a UI element inside its parent's rectangle: anchors (0 to 1 of the parent),
/// a pivot (0 to 1 of itself), the anchored position of the pivot and the size. The object's
/// transform holds the result, so world positions of UI elements are screen pixels.
/// </summary>
/// <remarks>
/// The parent rectangle is the nearest RectTransform above, or the canvas root. Anchored position
/// and transform stay in step both ways: setting the anchored position moves the transform, and
/// moving the transform (say, a pop-up placed at a screen point) is taken into the anchored position.
/// </remarks>
public sealed class RectTransform : Component
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f, 100f);

    // What the layout last wrote into the transform: a local position different from it means
    // the object was moved directly, and the anchored position follows the move.
    private bool _placed;
    private Vector3 _placedLocal;

    public Vector2 anchorMin
    {
        get => _anchorMin;
        set
        {
            _anchorMin = value;
            Relayout();
        }
    }

    public Vector2 anchorMax
    {
        get => _anchorMax;
        set
        {
            _anchorMax = value;
            Relayout();
        }
    }

    /// <summary>The point of the rectangle that sits at the anchored position; moving it slides the rectangle.</summary>
    public Vector2 pivot
    {
        get => _pivot;
        set
        {
            _pivot = value;
            Relayout();
        }
    }

    /// <summary>The pivot's offset from the anchors' reference point, in the parent's units.</summary>
    public Vector2 anchoredPosition
    {
        get
        {
            AdoptMoves();
            return _anchoredPosition;
        }
        set
        {
            _anchoredPosition = value;
            UiSystem.LayoutChangedInCurrent();
            if (RectLayout.ParentOf(this) is { } parent)
            {
                PlaceIn(parent, parent.rect, adopt: false);
            }
        }
    }

    /// <summary>The size, less what the anchors stretch: with equal anchors it is the size itself.</summary>
    public Vector2 sizeDelta
    {
        get => _sizeDelta;
        set
        {
            _sizeDelta = value;
            Relayout();
        }
    }

    /// <summary>The rectangle in its own units, around the pivot (x, y is the lower-left corner).</summary>
    public Rect rect
    {
        get
        {
            if (RectLayout.ParentOf(this) is { } parent)
            {
                return LocalRect(SizeIn(parent.rect.size));
            }

            return LocalRect(RectLayout.RootCanvasSize(this) ?? _sizeDelta);
        }
    }

    /// <summary>The rectangle as of this frame's layout pass, which hit tests use.</summary>
    internal Rect LaidOutRect { get; set; }

    /// <summary>The smallest screen-pixel box around the rectangle (origin bottom-left).</summary>
    public Rect GetScreenRect() => ScreenBox(rect);

    /// <summary>
    /// The same box from this frame's layout pass: the size as laid out, the place as the
    /// transform now is. Cheap, so the host draws with it.
    /// </summary>
    public Rect GetLaidOutScreenRect() => ScreenBox(LaidOutRect.width == 0f && LaidOutRect.height == 0f ? rect : LaidOutRect);

    private Rect ScreenBox(Rect local)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        Corners(local, corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in corners)
        {
            var flat = new Vector2(corner.X, corner.Y);
            min = Vector2.Min(min, flat);
            max = Vector2.Max(max, flat);
        }

        return Rect.FromMinMax(min, max);
    }

    /// <summary>The corners of this frame's laid-out rectangle in world space, in the order of <see cref="GetWorldCorners"/>.</summary>
    public void GetLaidOutWorldCorners(Span<Vector3> corners) =>
        Corners(LaidOutRect.width == 0f && LaidOutRect.height == 0f ? rect : LaidOutRect, corners);

    /// <summary>The four corners in world (screen) space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Vector3[] corners) => Corners(rect, corners);

    /// <summary>Whether a screen point falls inside the rectangle, however it is scaled or turned.</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint) => Contains(screenPoint, rect);

    /// <summary>A screen point in this rectangle's own units (relative to the pivot); false when it is squashed flat.</summary>
    public bool TryScreenToLocal(Vector2 screenPoint, out Vector2 local)
    {
        if (!Matrix4x4.Invert(transform.localToWorldMatrix, out var inverse))
        {
            local = default;
            return false;
        }

        var point = Vector3.Transform(new Vector3(screenPoint, transform.position.Z), inverse);
        local = new Vector2(point.X, point.Y);
        return true;
    }

    internal bool Contains(Vector2 screenPoint, Rect local) =>
        TryScreenToLocal(screenPoint, out var point) && local.Contains(point);

    internal Vector2 SizeIn(Vector2 parentSize) => (parentSize * (_anchorMax - _anchorMin)) + _sizeDelta;

    internal Rect LocalRect(Vector2 size) => new(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);

    /// <summary>The point in the parent's rectangle that the anchored position counts from.</summary>
    internal Vector2 AnchorReference(Rect parentRect)
    {
        var low = parentRect.min + (parentRect.size * _anchorMin);
        var high = parentRect.min + (parentRect.size * _anchorMax);
        return low + ((high - low) * _pivot);
    }

    /// <summary>Writes the pivot's place in <paramref name="parent"/> into the transform; true when
    /// plain objects stand between the two and the place went through the world.</summary>
    internal bool PlaceIn(RectTransform parent, Rect parentRect, bool adopt = true)
    {
        if (adopt)
        {
            AdoptMoves(parent, parentRect);
        }

        var point = AnchorReference(parentRect) + _anchoredPosition;
        var own = transform;
        if (own.parent == parent.transform)
        {
            var local = own.localPosition;
            var next = new Vector3(point, local.Z);
            if (next != local)
            {
                own.localPosition = next;
            }
        }
        else
        {
            // Plain objects sit between this rectangle and its parent rectangle: place through the world.
            var world = parent.transform.TransformPoint(new Vector3(point, 0f));
            var current = own.position;
            if (world.X != current.X || world.Y != current.Y)
            {
                own.position = new Vector3(world.X, world.Y, current.Z);
            }
        }

        _placed = true;
        _placedLocal = own.localPosition;
        return own.parent != parent.transform;
    }

    internal void SetRootSize(Vector2 size) => _sizeDelta = size;

    /// <summary>
    /// A copy starts where its template's layout put it, so a copy then placed at a point (a
    /// pop-up at a screen position) keeps that point even when the parked template was never laid out.
    /// </summary>
    protected internal override void OnCopied()
    {
        _placed = true;
        _placedLocal = transform.localPosition;
    }

    /// <summary>The layout pass leaves inactive branches alone, so a rectangle coming back (or
    /// waking) takes its place, and its branch's, at once.</summary>
    protected internal override void OnEnable()
    {
        UiSystem.LayoutChangedInCurrent();
        if (RectLayout.ParentOf(this) is not { } parent)
        {
            return;
        }

        var parentRect = parent.rect;
        PlaceIn(parent, parentRect);
        var own = LocalRect(SizeIn(parentRect.size));
        LaidOutRect = own;
        RectLayout.PlaceChildren(transform, this, own);
    }

    private void AdoptMoves()
    {
        if (_placed && transform.localPosition != _placedLocal && RectLayout.ParentOf(this) is { } parent)
        {
            AdoptMoves(parent, parent.rect);
        }
    }

    private void AdoptMoves(RectTransform parent, Rect parentRect)
    {
        var own = transform;
        if (!_placed || own.localPosition == _placedLocal)
        {
            return;
        }

        var point = own.parent == parent.transform
            ? own.localPosition
            : parent.transform.InverseTransformPoint(own.position);
        _anchoredPosition = new Vector2(point.X, point.Y) - AnchorReference(parentRect);
        _placedLocal = own.localPosition;
    }

    private void Relayout()
    {
        UiSystem.LayoutChangedInCurrent();
        if (RectLayout.ParentOf(this) is not { } parent)
        {
            return;
        }

        var parentRect = parent.rect;
        PlaceIn(parent, parentRect);
        var own = LocalRect(SizeIn(parentRect.size));
        LaidOutRect = own;
        RectLayout.PlaceChildren(transform, this, own);
    }

    private void Corners(Rect local, Span<Vector3> corners)
    {
        var m = transform.localToWorldMatrix;
        corners[0] = Vector3.Transform(new Vector3(local.xMin, local.yMin, 0f), m);
        corners[1] = Vector3.Transform(new Vector3(local.xMin, local.yMax, 0f), m);
        corners[2] = Vector3.Transform(new Vector3(local.xMax, local.yMax, 0f), m);
        corners[3] = Vector3.Transform(new Vector3(local.xMax, local.yMin, 0f), m);
    }
}
