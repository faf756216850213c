/*
 * Tests what decides whether a graphic is drawn and how much of it: UiVisibility's alpha and
 * visibility answers, the filled part of an Image and its native size. Each test puts an Image on
 * the rig's canvas, sets properties and asks at once, without another Tick, so the answers must
 * come from current values. Fill rectangles are in canvas units around the image's centre pivot.
 */
using System.Numerics;
using CloneGym.Engine.Rendering;
using CloneGym.Engine.UI;

namespace CloneGym.Engine.Tests.UI;

public sealed class UiVisibilityTests
{
    [Fact]
    public void Canvas_group_alphas_multiply_down_the_branch_with_the_graphic_colour()
    {
        using var rig = new UiRig();
        var panel = rig.Rect("Panel", rig.Canvas.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400f, 400f));
        panel.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        var row = rig.Rect("Row", panel.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400f, 100f));
        row.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        var icon = rig.Rect("Icon", row.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(50f, 50f)).gameObject.AddComponent<Image>();
        icon.color = new Color(1f, 1f, 1f, 0.8f);

        // Two groups and the colour multiply: 0.5 * 0.5 * 0.8 = 0.2.
        Assert.Equal(0.2f, UiVisibility.EffectiveAlpha(icon), 5);
        Assert.True(UiVisibility.IsVisible(icon));

        // One zero anywhere up the branch makes the product zero, although the inner group and the
        // icon keep their own alphas.
        panel.GetComponent<CanvasGroup>()!.alpha = 0f;
        Assert.False(UiVisibility.IsVisible(icon));
    }

    [Fact]
    public void Squashed_empty_inactive_or_off_canvas_graphics_are_not_drawn()
    {
        using var rig = new UiRig();
        var image = rig.Rect("Bar", rig.Canvas.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(50f, 50f)).gameObject.AddComponent<Image>();
        Assert.True(UiVisibility.IsVisible(image));

        image.transform.localScale = Vector3.Zero;
        Assert.False(UiVisibility.IsVisible(image));
        // Each hiding cause is undone before the next is tried; otherwise the later checks would
        // pass because of this one.
        image.transform.localScale = Vector3.One;

        image.type = ImageType.Filled;
        image.fillAmount = 0f;
        Assert.False(UiVisibility.IsVisible(image));
        // A partly filled image has something to draw, which leaves the disabled canvas as the
        // only reason for the last check.
        image.fillAmount = 0.3f;

        // Disables only the Canvas component; its game object and the image stay active.
        rig.Canvas.enabled = false;
        Assert.False(UiVisibility.IsVisible(image));
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, 0, -100f, -50f, 50f, 100f)]
    [InlineData(FillMethod.Horizontal, 1, 50f, -50f, 50f, 100f)]
    [InlineData(FillMethod.Vertical, 0, -100f, -50f, 200f, 25f)]
    [InlineData(FillMethod.Vertical, 1, -100f, 25f, 200f, 25f)]
    public void Straight_fills_cover_their_share_from_the_origin_side(FillMethod method, int origin, float x, float y, float width, float height)
    {
        using var rig = new UiRig();
        var image = rig.Rect("Bar", rig.Canvas.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200f, 100f)).gameObject.AddComponent<Image>();
        image.type = ImageType.Filled;
        image.fillMethod = method;
        image.fillOrigin = origin;
        // A quarter of the 200x100 image is 50 units across or 25 units up. Origin 0 starts at the
        // left or bottom edge; origin 1 ends at the far one, so a horizontal fill begins at 100 -
        // 50 = 50 and a vertical one at 50 - 25 = 25.
        image.fillAmount = 0.25f;

        RectLayoutTests.AssertRect(new Rect(x, y, width, height), image.GetFilledRect());
    }

    [Theory]
    [InlineData(0, true, 90f, -90f)]
    [InlineData(1, false, 0f, 90f)]
    [InlineData(2, true, 270f, -90f)]
    [InlineData(3, false, 180f, 90f)]
    public void Radial_fill_starts_at_its_origin_and_sweeps_its_share_of_a_turn(int origin, bool clockwise, float start, float sweep)
    {
        using var rig = new UiRig();
        var image = rig.Rect("Timer", rig.Canvas.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100f, 100f)).gameObject.AddComponent<Image>();
        image.type = ImageType.Filled;
        image.fillMethod = FillMethod.Radial360;
        image.fillOrigin = origin;
        image.fillClockwise = clockwise;
        // A quarter turn is 90 degrees, negative when clockwise. The start angle is 90 less 90 per
        // origin step, wrapped into 0..360: origin 2 gives 90 - 180 = -90, returned as 270.
        image.fillAmount = 0.25f;

        // An exact comparison without tolerance, so the angles must come out as whole degrees.
        Assert.Equal((start, sweep), image.GetRadialFill());
    }

    [Fact]
    public void Native_size_takes_the_sprite_size()
    {
        using var rig = new UiRig();
        var image = rig.Rect("Icon", rig.Canvas.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(10f, 10f)).gameObject.AddComponent<Image>();
        image.sprite = new Sprite("coin", 64f, 48f);

        // Replaces the 10x10 size with the sprite's 64x48, one canvas unit per sprite unit. The
        // anchors are a single point, so the rect can take exactly that size.
        image.SetNativeSize();

        Assert.Equal(new Vector2(64f, 48f), image.rectTransform.rect.size);
    }
}
