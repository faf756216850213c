/*
 * Checks the timing and lifetime of sequences and delayed calls owned by a behaviour. Small
 * enumerators append to _notes as they advance, and the tests tick the runtime by chosen frame
 * lengths and compare the notes. Game time is the frame length times timeScale, so the tests pick
 * lengths that land just before and then on the due moment. Sequences and delayed calls belong to
 * the behaviour they were started on, and the later tests show them ending with it.
 */
using System.Collections;
using CloneGym.Engine.Core;

namespace CloneGym.Engine.Tests.Core;

public sealed class CoroutineTests : EngineTest
{
    private readonly HookRecorder _owner;
    private readonly List<string> _notes = [];

    public CoroutineTests()
    {
        _owner = new GameObject("Owner").AddComponent<HookRecorder>();
        _owner.quietUpdates = true;
    }

    /// <summary>
    /// Notes before each wait and once more after the last one, so a count of n takes n frames
    /// after the start to finish.
    /// </summary>
    private IEnumerator Frames(string name, int count)
    {
        for (var i = 0; i < count; i++)
        {
            _notes.Add($"{name}{i}");
            yield return null;
        }

        _notes.Add($"{name} done");
    }

    private IEnumerator WaitThen(object wait, string note)
    {
        yield return wait;
        _notes.Add(note);
    }

    [Fact]
    public void A_sequence_runs_to_its_first_wait_at_once_and_one_step_per_frame_after()
    {
        _owner.StartCoroutine(Frames("f", 2));
        Assert.Equal(["f0"], _notes);

        Tick();
        Assert.Equal(["f0", "f1"], _notes);

        Tick(3);
        // The second frame of the whole run ends the sequence; the two further frames show that
        // nothing is added afterwards.
        Assert.Equal(["f0", "f1", "f done"], _notes);
        Assert.Equal(0, Runtime.Sequences.RunningCount);
    }

    [Theory]
    [InlineData(1f, 4)]
    [InlineData(0.5f, 8)]
    [InlineData(2f, 2)]
    public void Waiting_seconds_counts_game_time_under_the_time_scale(float timeScale, int framesOfAQuarter)
    {
        // Each frame gives 0.25 s times the scale: 0.25, 0.125 or 0.5 s of game time, so one
        // second takes 4, 8 or 2 frames. These fractions are exact in binary, so the sum reaches 1
        // without rounding.
        Runtime.Time.timeScale = timeScale;
        _owner.StartCoroutine(WaitThen(new WaitForSeconds(1f), "waited"));

        Tick(framesOfAQuarter - 1, 0.25f);
        Assert.Empty(_notes);

        Tick(1, 0.25f);
        Assert.Equal(["waited"], _notes);
    }

    [Fact]
    public void Waiting_real_seconds_ignores_the_time_scale_even_when_time_stands_still()
    {
        Runtime.Time.timeScale = 0f;
        _owner.StartCoroutine(WaitThen(new WaitForSecondsRealtime(1f), "real"));
        _owner.StartCoroutine(WaitThen(new WaitForSeconds(1f), "scaled"));

        // Four quarters make one real second, while game time has not moved and the scaled wait
        // stays pending.
        Tick(4, 0.25f);

        Assert.Equal(["real"], _notes);
    }

    [Fact]
    public void A_nested_sequence_runs_inside_its_parent_and_a_yielded_handle_is_waited_for()
    {
        IEnumerator Outer()
        {
            // Yielding a bare enumerator runs it as part of this sequence, whereas the handle
            // yielded below belongs to a sequence started on its own; the outer one resumes only
            // after either has ended.
            yield return Frames("in", 1);
            _notes.Add("after nested");
            yield return _owner.StartCoroutine(Frames("other", 2));
            _notes.Add("after handle");
        }

        _owner.StartCoroutine(Outer());
        Tick(5);

        Assert.Equal(["in0", "in done", "after nested", "other0", "other1", "other done", "after handle"], _notes);
    }

    [Fact]
    public void A_waiting_condition_is_checked_every_frame()
    {
        var open = false;
        _owner.StartCoroutine(WaitThen(new WaitUntil(() => open), "open"));
        Tick(3);
        Assert.Empty(_notes);

        open = true;
        Tick();

        Assert.Equal(["open"], _notes);
    }

    [Fact]
    public void A_stopped_handle_ends_only_its_own_sequence_and_stop_all_ends_the_rest()
    {
        var first = _owner.StartCoroutine(Frames("a", 10));
        _owner.StartCoroutine(Frames("b", 10));
        var other = new GameObject("Other").AddComponent<HookRecorder>();
        other.StartCoroutine(Frames("c", 10));

        _owner.StopCoroutine(first);
        Tick();
        // Ends what _owner still runs, which is b. The sequence c belongs to another behaviour and
        // goes on to c2.
        _owner.StopAllCoroutines();
        Tick();

        Assert.Equal(["a0", "b0", "c0", "b1", "c1", "c2"], _notes);
        Assert.True(first.IsDone);
    }

    [Fact]
    public void A_delayed_call_runs_once_after_its_game_time_and_can_be_cancelled()
    {
        Runtime.Time.timeScale = 0.5f;
        var calls = 0;
        _owner.Invoke(() => calls++, 1f);

        // Each frame is 0.5 s at half speed, 0.25 s of game time: three frames reach 0.75 s and
        // the fourth makes the call due at 1 s.
        Tick(3, 0.5f);
        Assert.Equal((0, true), (calls, _owner.IsInvoking()));

        Tick(3, 0.5f);
        Assert.Equal((1, false), (calls, _owner.IsInvoking()));

        _owner.Invoke(() => calls++, 0.1f);
        _owner.CancelInvoke();
        // Gives 1.25 s of game time, well past the 0.1 s delay, so the count would rise if the
        // cancel had not worked.
        Tick(5, 0.5f);
        Assert.Equal(1, calls);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Destroying_the_object_or_the_behaviour_ends_its_sequences_and_its_delayed_calls(bool wholeObject)
    {
        var called = false;
        _owner.Invoke(() => called = true, 0.5f);
        var handle = _owner.StartCoroutine(Frames("f", 100));
        Tick();

        if (wholeObject)
        {
            Component.Destroy(_owner.gameObject);
        }
        else
        {
            Component.Destroy(_owner);
        }

        // The call is due at 0.5 s, and only 0.27 s have passed by the end of the first of these
        // frames, when the owner goes; the remaining frames run well past the due time.
        Tick(5, 0.25f);

        Assert.False(called);
        Assert.True(handle.IsDone);
        // f2 is still noted because sequences step before destruction takes effect at the end of
        // the frame.
        Assert.Equal(["f0", "f1", "f2"], _notes);
        Assert.Equal(0, Runtime.Sequences.RunningCount);
    }

    [Fact]
    public void Delayed_calls_due_in_the_same_frame_run_in_the_order_they_fall_due()
    {
        _owner.Invoke(() => _notes.Add("late"), 0.9f);
        _owner.Invoke(() => _notes.Add("early"), 0.2f);
        _owner.Invoke(() => _notes.Add("middle"), 0.5f);
        _owner.Invoke(() => _notes.Add("second middle"), 0.5f);

        // One long frame makes all four due together. They run by due time, not in the order asked
        // for, and the two at 0.5 s keep the order in which they were requested.
        Tick(1, 1f);

        Assert.Equal(["early", "middle", "second middle", "late"], _notes);
    }
}
