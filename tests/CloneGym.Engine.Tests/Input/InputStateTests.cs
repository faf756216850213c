/*
 * Checks how raw key and pointer states turn into held, down and up answers for a frame. The key
 * tests feed Runtime.Input between ticks and read the answers through a KeyProbe in its Update,
 * one entry for a frame. The pointer test calls BeginFrame and EndFrame itself, and the arrow test
 * reads the axes without a frame.
 */
using System.Numerics;
using CloneGym.Engine.Core;
using CloneGym.Engine.Input;
using CloneGym.Engine.Tests.Core;

namespace CloneGym.Engine.Tests.Input;

public sealed class InputStateTests : EngineTest
{
    /// <summary>Samples the keys during Update, as game code sees them.</summary>
    private sealed class KeyProbe : Behaviour
    {
        public List<(bool Held, bool Down, bool Up)> frames = [];

        protected internal override void Update() =>
            frames.Add((Engine.Input.Input.GetKey(KeyCode.A), Engine.Input.Input.GetKeyDown(KeyCode.A), Engine.Input.Input.GetKeyUp(KeyCode.A)));
    }

    [Fact]
    public void A_held_key_goes_down_on_its_first_frame_only_and_up_on_the_frame_after_release()
    {
        var probe = new GameObject("Probe").AddComponent<KeyProbe>();
        Tick();

        Runtime.Input.SetKey(KeyCode.A, true);
        Tick(2);
        Runtime.Input.SetKey(KeyCode.A, false);
        Tick(2);

        // The first entry is the idle frame before the press. Two frames held and two released
        // follow, and only the first of each pair reports a change.
        Assert.Equal([(false, false, false), (true, true, false), (true, false, false), (false, false, true), (false, false, false)], probe.frames);
    }

    [Fact]
    public void A_press_too_quick_to_be_held_at_a_frame_still_goes_down_once()
    {
        var probe = new GameObject("Probe").AddComponent<KeyProbe>();

        Runtime.Input.PressKey(KeyCode.A);
        Tick(2);

        // The key is never set as held, yet it counts as held for one frame. The next frame
        // reports no release.
        Assert.Equal([(true, true, false), (false, false, false)], probe.frames);
    }

    [Fact]
    public void A_press_also_seen_held_counts_once()
    {
        var probe = new GameObject("Probe").AddComponent<KeyProbe>();

        Runtime.Input.SetKey(KeyCode.A, true);
        Runtime.Input.PressKey(KeyCode.A);
        Tick(2);

        // The key is still held in the second frame, so a press counted twice would show as a
        // second true.
        Assert.Equal([true, false], probe.frames.ConvertAll(f => f.Down));
    }

    [Fact]
    public void The_pointer_goes_down_and_up_on_the_frames_its_held_state_changes()
    {
        var input = Runtime.Input;
        var seen = new List<(bool, bool)>();
        foreach (var held in new[] { false, true, true, false, false })
        {
            // The state must be set before BeginFrame, which works out the change against the
            // frame before.
            input.pointerHeld = held;
            input.BeginFrame();
            seen.Add((input.pointerWentDown, input.pointerWentUp));
            input.EndFrame();
        }

        Assert.Equal([(false, false), (true, false), (false, false), (false, true), (false, false)], seen);
    }

    [Theory]
    [InlineData(new[] { KeyCode.UpArrow }, 0f, 1f)]
    [InlineData(new[] { KeyCode.LeftArrow, KeyCode.RightArrow }, 0f, 0f)]
    [InlineData(new[] { KeyCode.RightArrow, KeyCode.DownArrow }, 0.70710677f, -0.70710677f)]
    public void Arrow_keys_make_a_direction_no_longer_than_one(KeyCode[] keys, float x, float y)
    {
        foreach (var key in keys)
        {
            Runtime.Input.SetKey(key, true);
        }

        var axes = Runtime.Input.ArrowAxes();

        Assert.Equal(new Vector2(x, y), axes);
    }
}
