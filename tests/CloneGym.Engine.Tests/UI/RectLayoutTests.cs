/*
 * Pins down where RectTransforms land on screen: anchors, offsets, pivots, stretching, world
 * positions and branches that were hidden. Tests build rectangles with UiRig in canvas units and
 * compare screen pixels, so expected values are multiplied by the scale factor, 1 at 1080x1920 and
 * 0.5 at 540x960. Some tests tick before reading and others deliberately don't, to show which
 * reads are current without a new frame. The assert helpers at the end are shared with the
 * joystick, layout change and visibility tests.
 */
using System.Numerics;
using CloneGym.Engine.Core;
using CloneGym.Engine.UI;

namespace CloneGym.Engine.Tests.UI;

public sealed class RectLayoutTests
{
    /// <summary>
    /// As an anchor this is the middle of the parent, whatever the parent's size.
    /// </summary>
    private static readonly Vector2 Center = new(0.5f, 0.5f);

    [Theory]
    [InlineData(1080, 1920, 1f)]
    [InlineData(540, 960, 0.5f)]
    public void Canvas_root_is_scaled_and_spans_the_screen_in_canvas_units(int width, int height, float factor)
    {
        // The rig's constructor has already run one frame, so the canvas is laid out without
        // another tick.
        using var rig = new UiRig(width, height);

        Assert.Equal(factor, rig.Scaler.scaleFactor, 4);
        Assert.Equal(new Vector3(factor), rig.Canvas.transform.localScale);
        // The root's pivot is its centre, so its position is half the screen in pixels, while its
        // rect below starts at minus half its size in canvas units and is the same for both
        // screens.
        Assert.Equal(new Vector3(width / 2f, height / 2f, 0f), rig.Canvas.transform.position);
        AssertRect(new Rect(-540f, -960f, 1080f, 1920f), rig.Canvas.rectTransform.rect);
    }

    [Theory]
    [InlineData(1080, 1920, 1f)]
    [InlineData(540, 960, 0.5f)]
    public void Anchored_rect_sits_at_its_anchor_plus_offset_in_screen_pixels(int width, int height, float factor)
    {
        using var rig = new UiRig(width, height);

        // Top-right corner, 100 units in from both edges, pivot in the corner of the element.
        var badge = rig.Rect("Badge", rig.Canvas.transform, Vector2.One, Vector2.One, new Vector2(-100f, -100f), new Vector2(200f, 80f), pivot: Vector2.One);
        rig.Tick();

        // On the 540x960 screen the 100 units are 50 pixels, which gives (490, 910).
        AssertVector(new Vector2(width - (100f * factor), height - (100f * factor)), badge.transform.position);
        // A rect is measured from its own pivot; with the pivot in the top-right corner the
        // rectangle lies wholly on the negative side.
        AssertRect(new Rect(-200f, -80f, 200f, 80f), badge.rect);
        // The left edge is the 100-unit inset plus the 200-unit width from the right, and the
        // lower edge 100 + 80 from the top.
        AssertRect(new Rect(width - (300f * factor), height - (180f * factor), 200f * factor, 80f * factor), badge.GetScreenRect());
    }

    [Fact]
    public void A_panel_shown_again_takes_the_place_its_parent_now_gives_before_the_next_frame()
    {
        using var rig = new UiRig();
        var bar = rig.Rect("Bar", rig.Canvas.transform, Vector2.Zero, new Vector2(1f, 0f), new Vector2(0f, 100f), new Vector2(-40f, 200f));
        var panel = rig.Rect("Panel", bar.transform, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        var badge = rig.Rect("Badge", panel.transform, Vector2.One, Vector2.One, new Vector2(-10f, -10f), new Vector2(40f, 40f), pivot: Vector2.One);
        rig.Tick();
        panel.gameObject.SetActive(false);

        // The bar narrows while the panel is hidden; the layout pass leaves hidden branches alone.
        bar.sizeDelta = new Vector2(-440f, 200f);
        rig.Tick();
        // No tick follows. The panel still holds values from the wider bar, 1040 units against 640
        // now, so the reads below depend on showing it or reading it to refresh the branch.
        panel.gameObject.SetActive(true);

        var barBox = bar.GetScreenRect();
        AssertRect(barBox, panel.GetLaidOutScreenRect());
        // The bar is 200 units tall, so its height in pixels gives pixels per unit, used to
        // convert the badge's 10-unit inset.
        var scale = barBox.height / 200f;
        AssertVector(new Vector2(barBox.xMax - (10f * scale), barBox.yMax - (10f * scale)), badge.transform.position);
    }

    [Fact]
    public void Stretched_rect_sizes_with_its_parent_and_follows_a_screen_change()
    {
        using var rig = new UiRig();
        // A bottom bar across the whole width, 200 units tall, with 20-unit margins left and right.
        var bar = rig.Rect("Bar", rig.Canvas.transform, new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0f, 100f), new Vector2(-40f, 200f));
        var fill = rig.Rect("Fill", bar.transform, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        rig.Tick();

        // With anchors on both side edges, sizeDelta is added to the parent's width: 1080 - 40 =
        // 1040. The fill has zero sizeDelta and so equals the bar.
        Assert.Equal(1040f, bar.rect.width, 3);
        Assert.Equal(1040f, fill.rect.width, 3);
        AssertRect(new Rect(20f, 0f, 1040f, 200f), fill.GetScreenRect());

        // A wide screen keeps width matching: the factor grows and the canvas keeps 1080 units across.
        rig.Resize(1920, 1080);
        rig.Tick();

        // About 1.778, so the 20-unit margin becomes 35.6 pixels although the widths in units stay
        // the same.
        var factor = 1920f / 1080f;
        Assert.Equal(1040f, bar.rect.width, 3);
        AssertRect(new Rect(20f * factor, 0f, 1040f * factor, 200f * factor), fill.GetScreenRect());

        // Height matching at the same screen: 1920 units tall, so the canvas is 1920 / 0.5625 units wide.
        rig.Scaler.matchWidthOrHeight = 1f;
        rig.Tick();

        // About 3413.3 - 40 = 3373.3 units; times 0.5625 that is 1897.5 pixels, the 1920-pixel
        // screen less two margins of 11.25.
        var across = (1920f / 0.5625f) - 40f;
        Assert.Equal(across, fill.rect.width, 2);
        AssertRect(new Rect(20f * 0.5625f, 0f, across * 0.5625f, 200f * 0.5625f), fill.GetScreenRect());
    }

    [Fact]
    public void Setting_the_world_position_of_an_element_moves_it_there_and_updates_its_anchored_position()
    {
        using var rig = new UiRig(540, 960);
        // The canvas centre is (270, 480) and 200 units up are 100 pixels, so the panel's centre
        // is at (270, 580).
        var panel = rig.Rect("Panel", rig.Canvas.transform, Center, new Vector2(0f, 200f), new Vector2(600f, 600f));
        var popup = rig.Rect("Popup", panel.transform, Center, Vector2.Zero, new Vector2(100f, 50f));

        // Assigned before any frame has laid out the new rectangles, so the conversion to an
        // anchored position cannot rely on a previous pass.
        popup.transform.position = new Vector3(100f, 700f, 0f);

        // Screen (100, 700) is (-170, 220) from the panel's centre at (270, 580), which is 2x that in canvas units.
        AssertVector(new Vector2(-340f, 240f), popup.anchoredPosition);
        // A layout pass recomputes positions from anchors and offsets; the point survives only if
        // the assignment was stored as an offset.
        rig.Tick();
        AssertVector(new Vector2(100f, 700f), popup.transform.position);

        popup.anchoredPosition = new Vector2(0f, -300f);

        // 300 units down are 150 pixels: 580 - 150 = 430. This is read without a tick.
        AssertVector(new Vector2(270f, 430f), popup.transform.position);
    }

    [Fact]
    public void An_element_placed_at_a_screen_point_keeps_that_point_when_the_screen_size_changes_only_through_its_anchors()
    {
        using var rig = new UiRig();
        var corner = rig.Rect("Corner", rig.Canvas.transform, Vector2.Zero, new Vector2(50f, 50f), new Vector2(10f, 10f));
        // At factor 1 pixels equal canvas units, so this replaces the (10, 10) offset with (300,
        // 400) from the bottom-left corner.
        corner.transform.position = new Vector3(300f, 400f, 0f);
        rig.Tick();

        rig.Resize(540, 960);
        rig.Tick();

        // Anchored bottom-left: the offset (300, 400) canvas units halves to screen pixels with the factor.
        AssertVector(new Vector2(300f, 400f), corner.anchoredPosition);
        AssertVector(new Vector2(150f, 200f), corner.transform.position);
    }

    [Fact]
    public void A_plain_object_between_two_rects_does_not_break_the_layout()
    {
        using var rig = new UiRig(540, 960);
        var group = new GameObject("Group");
        group.transform.SetParent(rig.Canvas.transform, false);
        // The group has no rectangle of its own, so the label's top-centre anchor is taken from
        // the canvas: (270, 960) less 100 units, or 50 pixels, gives y 910.
        var label = rig.Rect("Label", group.transform, new Vector2(0.5f, 1f), new Vector2(0f, -100f), new Vector2(300f, 60f));
        rig.Tick();

        AssertVector(new Vector2(270f, 910f), label.transform.position);
    }

    [Fact]
    public void Moving_the_pivot_slides_the_rectangle_while_the_anchored_point_stays()
    {
        using var rig = new UiRig();
        var panel = rig.Rect("Panel", rig.Canvas.transform, Center, Vector2.Zero, new Vector2(400f, 200f));
        var before = panel.GetScreenRect();

        // The pivot moves from the centre to the left edge, so the left side goes from 340 to 540,
        // half of the 400-unit width, while the anchored point stays at (540, 960).
        panel.pivot = new Vector2(0f, 0.5f);

        AssertVector(new Vector2(540f, 960f), panel.transform.position);
        Assert.Equal(before.xMin + 200f, panel.GetScreenRect().xMin, 3);
    }

    [Fact]
    public void A_copy_of_a_parked_template_placed_at_a_screen_point_stays_there_after_layout()
    {
        using var rig = new UiRig();
        var parked = new GameObject("Parked");
        // The template lives under an inactive parent outside any canvas, so the copy first meets
        // a canvas when it is made, and its world position must become an offset from that
        // canvas's anchors.
        parked.SetActive(false);
        var template = new GameObject("Notice");
        template.transform.SetParent(parked.transform, false);
        template.AddComponent<RectTransform>().sizeDelta = new Vector2(150f, 45f);

        var copy = Component.Instantiate(template, new Vector3(60f, 500f, 0f), System.Numerics.Quaternion.Identity, rig.Canvas.transform);
        rig.Tick();
        // The second frame would show a position that drifts with each layout pass.
        rig.Tick();

        AssertVector(new Vector2(60f, 500f), copy.transform.position);
    }

    /// <summary>
    /// Compares X and Y only, so world positions can be passed directly and their Z is ignored.
    /// </summary>
    internal static void AssertVector(Vector2 expected, Vector3 actual) => AssertVector(expected, new Vector2(actual.X, actual.Y));

    /// <summary>
    /// Allows a distance below 0.01, enough for float rounding after scaling. A NaN coordinate
    /// fails, since comparing it yields false.
    /// </summary>
    internal static void AssertVector(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
    }

    /// <summary>
    /// Checks each component on its own, so a right position cannot hide a wrong size.
    /// </summary>
    internal static void AssertRect(Rect expected, Rect actual)
    {
        var close = MathF.Abs(expected.x - actual.x) < 0.01f && MathF.Abs(expected.y - actual.y) < 0.01f &&
            MathF.Abs(expected.width - actual.width) < 0.01f && MathF.Abs(expected.height - actual.height) < 0.01f;
        Assert.True(close, $"expected {expected}, got {actual}");
    }
}
