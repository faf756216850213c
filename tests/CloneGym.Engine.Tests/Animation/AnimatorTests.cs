/*
 * Checks how an Animator moves between states, advances clip time and sends clip events to
 * components. The constructor puts an Animator and an EventLog on one object and gives it the
 * controller from Controllers.Character, so a test begins in the Movement state unless it plays
 * another. Tests then set parameters or call Play, advance frames with Tick, and read the result
 * from the log, currentStateName or the state info. Parameter changes take effect on a later Tick,
 * while Play switches at once.
 */
using CloneGym.Engine.Animation;
using CloneGym.Engine.Core;
using CloneGym.Engine.Tests.Core;

namespace CloneGym.Engine.Tests.Animation;

public sealed class AnimatorTests : EngineTest
{
    private readonly Animator _animator;
    private readonly EventLog _log;

    public AnimatorTests()
    {
        var body = new GameObject("Body");
        _animator = body.AddComponent<Animator>();
        _animator.runtimeAnimatorController = Controllers.Character();
        _log = body.AddComponent<EventLog>();
    }

    /// <summary>
    /// Event times are fractions of the clip, so the train event at 0.5 of the two-second curl
    /// falls one second into each loop. Eight frames of 0.5 s make two loops and two events, and a
    /// single 6 s frame makes three. One 0.8 s frame stops at 0.4 of the loop, short of the event.
    /// </summary>
    [Theory]
    [InlineData(8, 0.25f, 2)]
    [InlineData(1, 3f, 3)]
    [InlineData(1, 0.4f, 0)]
    public void A_looping_clip_fires_its_event_once_per_loop_crossed(int frames, float deltaTime, int expected)
    {
        _animator.SetBool("Arm0", true);
        Tick(); // the bool takes the animator into the training state

        Tick(frames, deltaTime * 2f); // the curl clip is two seconds long

        Assert.Equal(expected, _log.calls.Count(c => c == "train"));
    }

    [Fact]
    public void Normalized_time_counts_whole_loops_played()
    {
        // Five half-second frames play 2.5 s of a one-second loop. normalizedTime keeps the two
        // finished loops and reads 2.5, while poseTime keeps only the place inside the current
        // loop, 0.5.
        Tick(5, 0.5f);

        var info = _animator.GetCurrentAnimatorStateInfo(0);
        Assert.Equal("Movement", info.name);
        Assert.Equal(2.5f, info.normalizedTime, 4);
        Assert.Equal(1f, info.length);
        Assert.Equal(0.5f, _animator.poseTime, 4);
    }

    [Fact]
    public void A_one_shot_clip_fires_each_event_once_including_both_ends_and_holds_its_last_frame()
    {
        _animator.Play("Test-Punch");

        // Three seconds is three times the clip's length, so an event that repeated or a clip that
        // wrapped round would show up in the log or in poseTime.
        Tick(12, 0.25f);

        Assert.Equal(["hit 0", "hit 1", "Attack 2"], _log.calls);
        Assert.True(_animator.GetCurrentAnimatorStateInfo(0).normalizedTime >= 1f);
        Assert.Equal(1f, _animator.poseTime);
        Assert.Equal("Test-Punch", _animator.currentStateName);
    }

    [Fact]
    public void Events_reach_private_methods_with_their_number_and_every_component_that_has_the_method()
    {
        var second = _animator.gameObject.AddComponent<EventLog>();

        // Four quarter-second frames are exactly one walk loop, which passes the events at 0.25
        // and 0.75 once each.
        Tick(4, 0.25f);

        Assert.Equal(["step 0", "step 1"], _log.calls);
        Assert.Equal(["step 0", "step 1"], second.calls);
    }

    [Theory]
    [InlineData(typeof(InheritedSteps))]
    [InlineData(typeof(AnsweringSteps))]
    public void Events_reach_a_method_a_base_class_declares_and_one_that_returns_something(Type receiver)
    {
        var component = _animator.gameObject.AddComponent(receiver);

        Tick(4, 0.25f);

        // InheritedSteps is a StepCounter and keeps its list there; AnsweringSteps derives
        // straight from Behaviour, so only that case reaches the cast.
        var calls = component is StepCounter counter ? counter.calls : ((AnsweringSteps)component).calls;
        Assert.Equal(["step 0", "step 1"], calls);
    }

    [Fact]
    public void An_event_with_no_receiving_method_is_ignored()
    {
        var mute = new GameObject("Mute").AddComponent<Animator>();
        mute.runtimeAnimatorController = Controllers.Character();

        // One second passes both footstep events, and this object holds no component with an
        // EffFootStep method.
        Tick(4, 0.25f);

        Assert.Equal("Movement", mute.currentStateName);
    }

    [Fact]
    public void An_event_that_switches_state_stops_the_rest_of_the_old_clip_events()
    {
        // From here Attack also plays Movement, so the state changes while the events of Combo are
        // still being sent.
        _log.switchTo = _animator;
        var controller = _animator.runtimeAnimatorController!;
        // Character builds a new controller on each call, so the added state stays within this
        // test.
        controller.states.Add(new AnimatorState("Combo", new AnimationClip("Combo", 1f, false, new AnimationEvent(0.2f, "Attack", 1), new AnimationEvent(0.4f, "hit", 9))));
        _animator.Play("Combo");

        // A single one-second frame spans both events. Attack at 0.2 leaves Combo, so the hit at
        // 0.4 is dropped. The rest of the frame isn't played into Movement either, or its
        // footsteps would be in the log.
        Tick(1, 1f);

        Assert.Equal(["Attack 1"], _log.calls);
        Assert.Equal("Movement", _animator.currentStateName);
    }

    [Fact]
    public void A_trigger_is_used_up_by_the_transition_that_takes_it()
    {
        _animator.Play("rage");
        _animator.SetTrigger("Back");

        Tick();
        Assert.Equal("Movement", _animator.currentStateName);

        // With Back used up, nothing takes the animator out of rage on the next tick. A trigger
        // that stayed set would send it to Movement again.
        _animator.Play("rage");
        Tick();
        Assert.Equal("rage", _animator.currentStateName);
    }

    /// <summary>
    /// The comparison is strict: 12 is above the threshold of 10 and starts Run, while exactly 10
    /// stays in Movement.
    /// </summary>
    [Theory]
    [InlineData(12f, "Run")]
    [InlineData(10f, "Movement")]
    public void A_float_above_its_threshold_changes_state(float speed, string expected)
    {
        // The value is written by id and read back by name below, so both must lead to the same
        // parameter.
        _animator.SetFloat(Animator.StringToHash("Speed"), speed);

        Tick();

        Assert.Equal(expected, _animator.currentStateName);
        Assert.Equal(speed, _animator.GetFloat("Speed"));
    }

    [Fact]
    public void Bool_conditions_take_the_animator_into_a_state_and_back_out()
    {
        _animator.SetBool("Arm0", true);
        Tick();
        Assert.Equal("Arm0", _animator.currentStateName);

        _animator.SetBool("Arm0", false);
        Tick();
        Assert.Equal("Movement", _animator.currentStateName);
    }

    [Fact]
    public void An_exit_time_transition_goes_when_the_clip_reaches_it()
    {
        _animator.Play("rage");

        // The transition out of rage has exit time 1 on a one-second clip. Three frames reach 0.9
        // and stay; the fourth reaches 1.2 and leaves.
        Tick(3, 0.3f);
        Assert.Equal("rage", _animator.currentStateName);

        Tick(1, 0.3f);
        Assert.Equal("Movement", _animator.currentStateName);
    }

    [Fact]
    public void Playing_the_state_already_playing_carries_on_unless_a_time_is_given()
    {
        Tick(3, 0.25f);

        // Without a time, Play on the current state leaves the 0.75 already played alone; an
        // explicit 0 restarts it.
        _animator.Play("Movement");
        Assert.Equal(0.75f, _animator.GetCurrentAnimatorStateInfo(0).normalizedTime, 4);

        _animator.Play("Movement", 0, 0f);
        Assert.Equal(0f, _animator.GetCurrentAnimatorStateInfo(0).normalizedTime);
    }

    [Fact]
    public void Playing_an_unknown_state_changes_nothing()
    {
        _animator.Play("Test-Punch");

        _animator.Play("Dance");

        Assert.Equal("Test-Punch", _animator.currentStateName);
    }

    [Fact]
    public void Animator_speed_and_state_speed_multiply()
    {
        _animator.Play("Run");
        // Run goes back to Movement when Speed is below 5, so a high Speed keeps the animator in
        // Run during the tick.
        _animator.SetFloat("Speed", 20f);
        _animator.speed = 5f;

        Tick(1, 0.1f);

        // 0.1 s x 5 x 2 over a half-second clip.
        Assert.Equal(2f, _animator.GetCurrentAnimatorStateInfo(0).normalizedTime, 4);
    }

    [Fact]
    public void Switching_off_and_on_restarts_in_the_default_state_keeping_values_but_not_triggers()
    {
        _animator.SetBool("Arm0", true);
        Tick(10);
        // No tick follows before the switch-off, so the trigger is still waiting when the animator
        // is disabled.
        _animator.SetTrigger("Back");
        _animator.SetFloat("Speed", 3f);

        _animator.enabled = false;
        _animator.enabled = true;

        var info = _animator.GetCurrentAnimatorStateInfo(0);
        Assert.Equal(("Movement", 0f), (info.name, info.normalizedTime));
        Assert.True(_animator.GetBool("Arm0"));
        Assert.Equal(3f, _animator.GetFloat("Speed"));

        // Arm0 kept its true value, which would pull Movement into the training state on the next
        // tick, so it is cleared before rage is played.
        _animator.SetBool("Arm0", false);
        Tick();
        _animator.Play("rage");
        Tick();
        Assert.Equal("rage", _animator.currentStateName);
    }

    [Fact]
    public void Parameters_start_at_their_declared_defaults()
    {
        // Guard is declared with a default of 1, which reads as true; Arm0 gives no default and
        // reads as false.
        Assert.True(_animator.GetBool("Guard"));
        Assert.False(_animator.GetBool("Arm0"));
        Assert.Equal(_animator.GetFloat("Speed"), _animator.GetFloat(Animator.StringToHash("Speed")));
    }

    [Fact]
    public void Ids_are_stable_across_runs()
    {
        // Building a new string gives a separate object with the same characters, so equal ids
        // must come from the text and not from the reference.
        Assert.Equal(Animator.StringToHash("Speed"), Animator.StringToHash(new string("Speed".ToCharArray())));
        Assert.NotEqual(Animator.StringToHash("Speed"), Animator.StringToHash("speed"));
        // A fixed number catches a hash that is seeded per process, as string.GetHashCode is in
        // .NET. The constant is above int.MaxValue, so the cast compiles only inside unchecked.
        Assert.Equal(unchecked((int)0x811C9DC5u), Animator.StringToHash(""));
    }

    [Fact]
    public void A_controller_without_states_does_nothing()
    {
        var empty = new GameObject("Empty").AddComponent<Animator>();
        empty.runtimeAnimatorController = new AnimatorController("Empty");
        empty.Play("Movement");
        empty.SetTrigger("Back");

        Tick(3);

        Assert.Equal("", empty.currentStateName);
        Assert.Equal(0f, empty.GetCurrentAnimatorStateInfo(0).length);
    }

    [Fact]
    public void A_controller_given_after_the_animator_woke_starts_in_its_default_state()
    {
        var late = new GameObject("Late").AddComponent<Animator>();
        Assert.Equal("", late.currentStateName);

        late.runtimeAnimatorController = Controllers.Character();

        Assert.Equal("Movement", late.currentStateName);
    }

    [Fact]
    public void A_copy_keeps_the_skeleton_and_controller_but_plays_from_the_default_state_with_values_of_its_own()
    {
        _animator.avatar = 3;
        _animator.SetBool("Arm0", true);
        _animator.SetFloat("Speed", 4f);
        Tick(5);
        Assert.Equal("Arm0", _animator.currentStateName);

        var copy = Component.Instantiate(_animator);
        // Speed 12 takes the copy from Movement to Run on one tick. That works only if the copy
        // started in Movement without the original's Arm0, and the original must still read 4
        // afterwards.
        copy.SetFloat("Speed", 12f);
        Tick();

        Assert.Equal((3, "Run", false), (copy.avatar, copy.currentStateName, copy.GetBool("Arm0")));
        Assert.Same(_animator.runtimeAnimatorController, copy.runtimeAnimatorController);
        Assert.Equal(("Arm0", 4f), (_animator.currentStateName, _animator.GetFloat("Speed")));
    }
}
