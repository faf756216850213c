/*
 * Drives a Joystick through real frames and checks its direction, ring and knob. The constructor
 * lays out one stick area with a button inside it, and each test then moves the pointer or sets
 * keys through the rig, which ticks after each pointer step. The screen is 540x960 against a
 * 1080x1920 reference, so one pixel is two canvas units and screen distances double before they
 * meet the handle range. Input sources have a rank: an override beats a drag, and a drag beats the
 * arrow keys.
 */
using System.Numerics;
using CloneGym.Engine.Input;
using CloneGym.Engine.UI;

namespace CloneGym.Engine.Tests.UI;

public sealed class JoystickTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so the rig, the stick and the click count
    /// start fresh.
    /// </summary>
    private readonly UiRig _rig = new(540, 960);
    private readonly Joystick _stick;
    private int _clicks;

    public JoystickTests()
    {
        // The lower half of the screen is the stick's area; a button sits inside it.
        var area = _rig.Rect("Stick", _rig.Canvas.transform, Vector2.Zero, new Vector2(1f, 0.5f), Vector2.Zero, Vector2.Zero);
        _stick = area.gameObject.AddComponent<Joystick>();
        // 100 canvas units are 50 screen pixels here, so a 50-pixel drag is exactly full tilt.
        _stick.handleRange = 100f;
        // The centre is (270, 480 - 350) = (270, 130) in pixels and the size 100x50, so the button
        // covers x 220..320 and y 105..155, inside the stick's area below y 480.
        _rig.Button("Tap", _rig.Canvas.transform, new Vector2(0f, -700f), new Vector2(200f, 100f), () => _clicks++);
        _rig.Tick();
    }

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_drag_in_the_area_puts_the_ring_where_it_started_and_points_the_stick_at_the_pointer()
    {
        _rig.PointerDown(new Vector2(200f, 200f));
        Assert.NotNull(_stick.ringPosition);
        Assert.Equal(Vector2.Zero, _stick.Direction);

        // 25 pixels right is 50 canvas units at scale 0.5: half the range.
        _rig.PointerMove(new Vector2(225f, 200f));

        RectLayoutTests.AssertVector(new Vector2(0.5f, 0f), _stick.Direction);
        RectLayoutTests.AssertVector(new Vector2(200f, 200f), _stick.ringScreenPosition!.Value);
    }

    [Fact]
    public void A_drag_past_the_handle_range_is_clamped_to_full_tilt()
    {
        _rig.PointerDown(new Vector2(200f, 200f));
        // The drag is 500 pixels long, or 1000 canvas units. Clamping shortens it to 100 but keeps
        // its direction: (300, 400) / 500 = (0.6, 0.8).
        _rig.PointerMove(new Vector2(200f + 300f, 200f + 400f));

        RectLayoutTests.AssertVector(new Vector2(0.6f, 0.8f), _stick.Direction);
        Assert.Equal(100f, _stick.knobOffset.Length(), 3);
    }

    [Fact]
    public void A_tiny_drag_inside_the_dead_zone_is_no_push()
    {
        _rig.PointerDown(new Vector2(200f, 200f));
        // One pixel is 2 units, only 0.02 of the range.
        _rig.PointerMove(new Vector2(201f, 200f));

        Assert.Equal(Vector2.Zero, _stick.Direction);
    }

    [Fact]
    public void Release_puts_the_stick_back_to_rest()
    {
        _rig.PointerDown(new Vector2(200f, 200f));
        _rig.PointerMove(new Vector2(150f, 200f));
        _rig.PointerUp();

        Assert.Null(_stick.ringPosition);
        Assert.Equal(Vector2.Zero, _stick.knobOffset);
        Assert.Equal(Vector2.Zero, _stick.Direction);
    }

    [Fact]
    public void A_press_outside_the_area_or_on_a_button_inside_it_does_not_drag()
    {
        // The area ends at y 480, so this press starts above it.
        _rig.PointerDown(new Vector2(200f, 800f));
        _rig.PointerMove(new Vector2(250f, 800f));
        Assert.Null(_stick.ringPosition);
        _rig.PointerUp();

        // This press lands on the button and the move stays within its right edge at 320, so the
        // release still counts as the single click asserted below.
        _rig.PointerDown(new Vector2(270f, 130f));
        _rig.PointerMove(new Vector2(300f, 130f));
        Assert.Null(_stick.ringPosition);
        _rig.PointerUp();

        Assert.Equal(1, _clicks);
    }

    [Fact]
    public void A_drag_that_leaves_the_area_keeps_steering()
    {
        _rig.PointerDown(new Vector2(200f, 400f));
        // Only the press has to be inside the area. The pointer ends 500 pixels up, far past the
        // range, so the tilt clamps to 1.
        _rig.PointerMove(new Vector2(200f, 900f));

        RectLayoutTests.AssertVector(new Vector2(0f, 1f), _stick.Direction);
    }

    [Theory]
    [InlineData(KeyCode.UpArrow, 0f, 1f)]
    [InlineData(KeyCode.LeftArrow, -1f, 0f)]
    [InlineData(KeyCode.DownArrow, 0f, -1f)]
    public void Arrow_keys_drive_the_stick_when_no_drag_runs(KeyCode key, float x, float y)
    {
        _rig.Input.SetKey(key, true);
        _rig.Tick();

        Assert.Equal(new Vector2(x, y), _stick.Direction);

        _rig.Input.SetKey(key, false);
        _rig.Tick();
        Assert.Equal(Vector2.Zero, _stick.Direction);
    }

    [Fact]
    public void A_running_drag_wins_over_the_arrow_keys_and_an_override_wins_over_both()
    {
        _rig.Input.SetKey(KeyCode.UpArrow, true);
        _rig.PointerDown(new Vector2(200f, 200f));
        // The pointer goes 50 pixels left, full tilt, while the up arrow is still held; any blend
        // of the two would show in Y.
        _rig.PointerMove(new Vector2(150f, 200f));
        RectLayoutTests.AssertVector(new Vector2(-1f, 0f), _stick.Direction);

        _stick.overrideDirection = new Vector2(0f, -1f);
        // The move supplies the frame in which the override is read, with the drag and the key
        // both still active.
        _rig.PointerMove(new Vector2(140f, 200f));
        Assert.Equal(new Vector2(0f, -1f), _stick.Direction);
    }
}
