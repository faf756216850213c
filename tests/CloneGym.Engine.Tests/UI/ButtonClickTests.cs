/*
 * Checks how pointer presses turn into button clicks: which button receives a press, when a click
 * counts, and when the pressed look is dropped. Each test builds its own UiRig with a 540x960
 * screen, places a button in the middle, runs a frame and then sends pointer events in screen
 * pixels. Sizes and positions given to the rig are in canvas units, which are halved on screen, so
 * the two kinds of number must not be mixed. A click needs both the press and the release on the
 * button, and clicks are counted by the handler passed at creation.
 */
using System.Numerics;
using CloneGym.Engine.Core;
using CloneGym.Engine.UI;

namespace CloneGym.Engine.Tests.UI;

public sealed class ButtonClickTests
{
    // Canvas at scale 0.5 on a 540x960 screen: a 200x100 button at the centre covers (220..320, 455..505).
    private static readonly Vector2 OnButton = new(270f, 480f);
    /// <summary>
    /// In pixels, well outside the button's rectangle.
    /// </summary>
    private static readonly Vector2 OffButton = new(100f, 100f);

    [Fact]
    public void Press_and_release_on_a_button_clicks_it_once_and_shows_it_pressed_while_held()
    {
        using var rig = new UiRig(540, 960);
        var clicks = 0;
        var button = rig.Button("Play", rig.Canvas.transform, Vector2.Zero, new Vector2(200f, 100f), () => clicks++);
        rig.Tick();

        rig.PointerDown(OnButton);
        Assert.True(button.pressed);
        Assert.Equal(0, clicks);

        rig.PointerUp();
        Assert.False(button.pressed);
        Assert.Equal(1, clicks);

        // Idle frames after the release must not repeat the click.
        rig.Tick(3);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Release_away_from_the_button_does_not_click_and_drops_the_pressed_look()
    {
        using var rig = new UiRig(540, 960);
        var clicks = 0;
        var button = rig.Button("Play", rig.Canvas.transform, Vector2.Zero, new Vector2(200f, 100f), () => clicks++);
        rig.Tick();

        rig.PointerDown(OnButton);
        rig.PointerMove(OffButton);
        // The pressed look goes as soon as the pointer leaves, before the release.
        Assert.False(button.pressed);
        rig.PointerUp();

        Assert.Equal(0, clicks);
    }

    [Fact]
    public void A_press_that_starts_elsewhere_and_ends_on_the_button_does_not_click()
    {
        using var rig = new UiRig(540, 960);
        var clicks = 0;
        rig.Button("Play", rig.Canvas.transform, Vector2.Zero, new Vector2(200f, 100f), () => clicks++);
        rig.Tick();

        rig.PointerDown(OffButton);
        // The release lands on the button, but the press did not, and the click belongs to the
        // press.
        rig.PointerUp(OnButton);

        Assert.Equal(0, clicks);
    }

    /// <summary>
    /// These strings double as the case labels of the switch in the test below. A name without a
    /// matching case would leave the button clickable and fail the test, so the two have to be
    /// changed together.
    /// </summary>
    public static TheoryData<string> Blockers => ["not interactable", "group not interactable", "inactive", "covered", "covered by a higher canvas", "disabled image"];

    [Theory]
    [MemberData(nameof(Blockers))]
    public void A_button_that_cannot_take_the_tap_is_not_clicked(string blocker)
    {
        using var rig = new UiRig(540, 960);
        var clicks = 0;
        var button = rig.Button("Play", rig.Canvas.transform, Vector2.Zero, new Vector2(200f, 100f), () => clicks++);
        switch (blocker)
        {
            case "not interactable":
                button.interactable = false;
                break;
            case "group not interactable":
                button.gameObject.AddComponent<CanvasGroup>().interactable = false;
                break;
            case "inactive":
                button.gameObject.SetActive(false);
                break;
            case "covered":
                // Anchors from zero to one with no offsets stretch the overlay over the whole
                // canvas, and being added after the button it lies in front.
                rig.Rect("Overlay", rig.Canvas.transform, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero).gameObject.AddComponent<Image>();
                break;
            case "covered by a higher canvas":
                // The order of 5 puts this canvas above the first one, so its shade takes the tap
                // although it is in a different hierarchy.
                var popup = rig.NewCanvas("Popup", 5);
                rig.Rect("Shade", popup.transform, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero).gameObject.AddComponent<Image>();
                break;
            case "disabled image":
                // The image is what the pointer hits; with it disabled, the button component has
                // nothing to be found by.
                button.GetComponent<Image>()!.enabled = false;
                break;
        }

        rig.Tick();
        rig.Tap(OnButton);

        Assert.Equal(0, clicks);
        Assert.False(button.pressed);
    }

    [Fact]
    public void Things_that_do_not_catch_the_pointer_let_it_through_to_the_button()
    {
        using var rig = new UiRig(540, 960);
        var clicks = 0;
        rig.Button("Play", rig.Canvas.transform, Vector2.Zero, new Vector2(200f, 100f), () => clicks++);
        var label = rig.Rect("Label", rig.Canvas.transform, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero).gameObject.AddComponent<Text>();
        // The label covers the button, being a later sibling, but opts out of pointer hits on its
        // own.
        label.raycastTarget = false;
        var ghost = rig.Rect("Ghost", rig.Canvas.transform, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        ghost.gameObject.AddComponent<Image>();
        // Here the image would catch the tap; the group on the same object turns that off.
        ghost.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false;
        // This canvas is created last but has a lower order, so its backdrop lies behind the
        // button: order decides between canvases, not age.
        var lower = rig.NewCanvas("Below", -1);
        rig.Rect("Backdrop", lower.transform, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero).gameObject.AddComponent<Image>();
        rig.Tick();

        rig.Tap(OnButton);

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_tap_on_the_caption_of_a_button_clicks_the_button_and_the_later_of_two_overlapping_buttons_wins()
    {
        using var rig = new UiRig(540, 960);
        var first = 0;
        var second = 0;
        rig.Button("First", rig.Canvas.transform, Vector2.Zero, new Vector2(200f, 100f), () => first++);
        // 50 canvas units are 25 pixels, so this button covers 245..345 across and the first
        // 220..320. The tap at 270 is inside both, and the later sibling wins.
        var top = rig.Button("Second", rig.Canvas.transform, new Vector2(50f, 0f), new Vector2(200f, 100f), () => second++);
        rig.Rect("Caption", top.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100f, 40f)).gameObject.AddComponent<Image>();
        rig.Tick();

        rig.Tap(OnButton);

        Assert.Equal((0, 1), (first, second));
    }

    [Fact]
    public void A_scaled_down_button_is_hit_only_inside_its_shrunken_rectangle()
    {
        using var rig = new UiRig(540, 960);
        var clicks = 0;
        var button = rig.Button("Play", rig.Canvas.transform, Vector2.Zero, new Vector2(200f, 100f), () => clicks++);
        // Scaling about the centre leaves 245..295 across. The tap at 300 misses and the one at
        // 290 hits, though both lie within the unscaled 220..320, so exactly one click is
        // expected.
        button.transform.localScale = new Vector3(0.5f);
        rig.Tick();

        rig.Tap(new Vector2(300f, 480f));
        rig.Tap(new Vector2(290f, 480f));

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_button_hidden_while_held_is_released_without_a_click()
    {
        using var rig = new UiRig(540, 960);
        var clicks = 0;
        var button = rig.Button("Play", rig.Canvas.transform, Vector2.Zero, new Vector2(200f, 100f), () => clicks++);
        rig.Tick();

        rig.PointerDown(OnButton);
        button.gameObject.SetActive(false);
        // The frame spent hidden is where the press is let go. The button is visible under the
        // pointer again by the time of the release, so a click here would mean the old press had
        // been kept.
        rig.Tick();
        button.gameObject.SetActive(true);
        rig.PointerUp();

        Assert.Equal(0, clicks);
        Assert.False(button.pressed);
    }

    [Fact]
    public void A_copy_of_a_held_button_comes_out_released_without_the_handlers_of_its_template()
    {
        using var rig = new UiRig(540, 960);
        var clicks = new List<string>();
        var template = rig.Button("Play", rig.Canvas.transform, Vector2.Zero, new Vector2(200f, 100f), () => clicks.Add("template"));
        rig.Tick();
        rig.PointerDown(OnButton);

        var copy = Component.Instantiate(template, rig.Canvas.transform);
        // 300 canvas units move the copy up by 150 pixels, clear of the template, which is why the
        // later tap adds 150 to the height.
        copy.GetComponent<RectTransform>()!.anchoredPosition = new Vector2(0f, 300f);
        copy.onClick.AddListener(() => clicks.Add("copy"));

        // The count of 1 is the listener just added; the template's handler was not carried over.
        // The template was held when it was copied, so the copy's released state shows that the
        // press is not copied either.
        Assert.Equal((false, 1), (copy.pressed, copy.onClick.Count));
        // The template is still held, so this release clicks it and puts its entry first in the
        // list; the tap after it reaches only the copy.
        rig.PointerUp();
        rig.Tap(OnButton + new Vector2(0f, 150f));
        Assert.Equal(["template", "copy"], clicks);
    }
}
