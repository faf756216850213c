/*
 * Checks that presses and releases queued between two frames reach buttons and the joystick even
 * though no frame ever sees the pointer held. Tests use two input routes: QueuePointer records
 * single events with their own positions, while pointerHeld and pointerPosition describe the state
 * a frame sees. Either route takes effect in the next Tick, so assertions come after one.
 */
using System.Numerics;

namespace CloneGym.Engine.Tests.UI;

public sealed class PointerEventTests
{
    // Canvas at scale 0.5 on a 540x960 screen: a 200x100 button at the centre covers (220..320, 455..505).
    private static readonly Vector2 OnButton = new(270f, 480f);
    /// <summary>
    /// Outside the button, and also inside the lower-half stick area used by the last test.
    /// </summary>
    private static readonly Vector2 OffButton = new(100f, 100f);

    [Theory]
    [InlineData(1, 1)]
    [InlineData(6, 1)]
    [InlineData(6, 6)]
    public void Clicks_made_between_frames_each_click_once(int clicks, int frames)
    {
        using var rig = new UiRig(540, 960);
        var count = 0;
        rig.Button("Gear", rig.Canvas.transform, Vector2.Zero, new Vector2(200f, 100f), () => count++);
        rig.Tick();

        // The host saw each press and release, but never the pointer held at a frame.
        var perFrame = clicks / frames;
        // Six clicks in one frame queue six pairs before a single tick; in six frames each gets
        // one pair. The click count must divide evenly by the frame count.
        for (var frame = 0; frame < frames; frame++)
        {
            for (var i = 0; i < perFrame; i++)
            {
                rig.Input.QueuePointer(true, OnButton);
                rig.Input.QueuePointer(false, OnButton);
            }

            rig.Tick();
        }

        // Idle frames would reveal a queued event handled twice.
        rig.Tick(3);
        Assert.Equal(clicks, count);
    }

    [Fact]
    public void A_quick_press_off_the_button_released_on_it_does_not_click_and_a_held_press_clicks_on_its_release()
    {
        using var rig = new UiRig(540, 960);
        var count = 0;
        var button = rig.Button("Tap", rig.Canvas.transform, Vector2.Zero, new Vector2(200f, 100f), () => count++);
        rig.Tick();

        // A click needs press and release on the same button, so each queued event must be tested
        // at its own position, not at the last one.
        rig.Input.QueuePointer(true, OffButton);
        rig.Input.QueuePointer(false, OnButton);
        rig.Tick();
        Assert.Equal(0, count);

        // The same press is reported by both routes, as state and as event, and must still count
        // once. Two frames show that holding neither clicks nor repeats.
        rig.Input.pointerPosition = OnButton;
        rig.Input.pointerHeld = true;
        rig.Input.QueuePointer(true, OnButton);
        rig.Tick(2);
        Assert.True(button.pressed);
        Assert.Equal(0, count);

        rig.Input.pointerHeld = false;
        rig.Input.QueuePointer(false, OnButton);
        rig.Tick();
        Assert.Equal((1, false), (count, button.pressed));
    }

    [Fact]
    public void A_quick_press_and_release_in_the_stick_area_leaves_the_stick_at_rest()
    {
        using var rig = new UiRig(540, 960);
        var area = rig.Rect("Area", rig.Canvas.transform, Vector2.Zero, new Vector2(1f, 0.5f), Vector2.Zero, Vector2.Zero);
        area.gameObject.AddComponent<Engine.UI.Image>();
        var stick = area.gameObject.AddComponent<Engine.UI.Joystick>();
        rig.Tick();

        rig.Input.QueuePointer(true, OffButton);
        // The release is 60 pixels from the press, so a drag left running would show as a ring and
        // a tilt.
        rig.Input.QueuePointer(false, OffButton + new Vector2(60f, 0f));
        rig.Tick();

        Assert.Null(stick.ringPosition);
        Assert.Equal(Vector2.Zero, stick.Direction);
    }
}
