/*
 * Checks when a tween starts, what value it has along the way, how it loops, and when its
 * completion runs. Tests mostly animate the _value field through the Float helper, advance the rig
 * by an exact number of frames and compare with a value worked out from the ease. xUnit creates a
 * new instance per test, so _value starts at 0 and the rig is fresh.
 */
using CloneGym.Engine.Tweening;

namespace CloneGym.Engine.Tests.Tweening;

public sealed class TweenTimingTests : IDisposable
{
    private readonly TweenRig _rig = new();
    private float _value;

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_tween_eases_out_quad_unless_told_otherwise_and_lands_exactly_on_its_end()
    {
        var tween = Float(10f, 1f);
        Assert.Equal(Ease.OutQuad, tween.ease);

        _rig.Wait(0.5f);
        // OutQuad at 0.5 is 0.75, hence 7.5 on the way to 10.
        Assert.Equal(7.5f, _value, 4);

        _rig.Wait(0.5f);
        Assert.Equal(10f, _value);
        Assert.False(tween.IsActive);
        Assert.Equal(0, _rig.Runtime.Tweens.Count);
    }

    [Fact]
    public void A_delayed_tween_waits_then_reads_its_start_value()
    {
        Float(10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f);

        _rig.Wait(0.25f);
        // Changed during the delay: the start is read when the delay ends, so the move runs from 4
        // to 10 and is at 7 halfway. A start read at creation would give 5.
        _value = 4f;
        _rig.Wait(0.25f);
        Assert.Equal(4f, _value);

        _rig.Wait(0.5f);
        Assert.Equal(7f, _value, 4);
    }

    [Fact]
    public void Restart_loops_jump_back_to_the_start_each_round()
    {
        var rounds = 0;
        var tween = Float(8f, 1f).SetEase(Ease.Linear).SetLoops(3, LoopType.Restart).OnComplete(() => rounds++);

        _rig.Wait(1.5f);
        Assert.Equal(4f, _value, 4);
        Assert.Equal(1, tween.CompletedLoops);

        // 2.75 seconds in, the third round is three quarters done, at 6. The last round stays at
        // its end of 8 and does not jump back, and the completion runs once for the whole tween,
        // not once per round.
        _rig.Wait(1.25f);
        Assert.Equal(6f, _value, 4);
        Assert.Equal(2, tween.CompletedLoops);

        _rig.Wait(0.25f);
        Assert.Equal(8f, _value);
        Assert.Equal(1, rounds);
    }

    [Theory]
    [InlineData(2, 0f)]
    [InlineData(3, 8f)]
    public void Yoyo_loops_go_back_the_way_they_came_and_end_where_their_last_round_points(int loops, float end)
    {
        Float(8f, 1f).SetEase(Ease.Linear).SetLoops(loops, LoopType.Yoyo);

        _rig.Wait(0.25f);
        Assert.Equal(2f, _value, 4);
        // 1.25 seconds in, the second round has come a quarter of the way back, from 8 to 6. An
        // even number of rounds ends at 0, an odd number at 8.
        _rig.Wait(1f);
        Assert.Equal(6f, _value, 4);

        _rig.Wait(loops);
        Assert.Equal(end, _value);
    }

    [Fact]
    public void Yoyo_plays_the_ease_backwards_on_the_way_back()
    {
        Float(1f, 1f).SetLoops(2, LoopType.Yoyo);

        _rig.Wait(1.25f);

        // A quarter into the way back the ease is read at 0.75, giving 0.9375. Easing the return
        // as a fresh move from 1 to 0 would give 0.5625 instead.
        Assert.Equal(Easing.Evaluate(Ease.OutQuad, 0.75f), _value, 4);
    }

    [Fact]
    public void An_endless_loop_keeps_going_and_never_completes()
    {
        var completed = false;
        var tween = Float(1f, 0.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).OnComplete(() => completed = true);

        _rig.Wait(60f);
        // 60 seconds are 120 rounds of 0.5; the extra 0.125 is a quarter of round 121, which runs
        // forwards again, so the value is 0.25.
        _rig.Wait(0.125f);

        Assert.True(tween.IsActive);
        Assert.False(completed);
        Assert.Equal(120, tween.CompletedLoops);
        Assert.Equal(0.25f, _value, 4);
    }

    [Fact]
    public void A_real_time_tween_runs_while_the_game_is_frozen_and_a_game_time_one_does_not()
    {
        var frozen = 0f;
        Tween.To(() => frozen, v => frozen = v, 1f, 1f).SetEase(Ease.Linear);
        // SetUpdate(true) puts this tween on unscaled time, which a time scale of 0 does not stop.
        Float(1f, 1f).SetEase(Ease.Linear).SetUpdate(true);
        _rig.Runtime.Time.timeScale = 0f;

        _rig.Wait(0.5f);

        Assert.Equal(0.5f, _value, 4);
        Assert.Equal(0f, frozen);
    }

    [Fact]
    public void A_zero_length_tween_lands_and_completes_on_its_first_step()
    {
        var completed = 0;
        Float(3f, 0f).OnComplete(() => completed++);

        _rig.Wait(0.125f);

        Assert.Equal(3f, _value);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Completions_run_once_in_the_order_the_tweens_finish_and_after_the_end_value_is_set()
    {
        var order = new List<string>();
        // Both short tweens end in the same frame and complete in creation order, ahead of the
        // long one created between them. The recorded value shows that the end is set before the
        // callback runs, and a second OnComplete adds a handler rather than replacing the first.
        Float(1f, 0.5f).OnComplete(() => order.Add($"short at {_value}"));
        Tween.To(() => 0f, _ => { }, 1f, 1f).OnComplete(() => order.Add("long"));
        Tween.To(() => 0f, _ => { }, 1f, 0.5f).OnComplete(() => order.Add("second short")).OnComplete(() => order.Add("its second handler"));

        _rig.Wait(2f);

        Assert.Equal(["short at 1", "second short", "its second handler", "long"], order);
    }

    [Fact]
    public void A_tween_started_in_a_completion_begins_on_the_next_frame()
    {
        Float(1f, 0.5f).SetEase(Ease.Linear).OnComplete(() => Float(0f, 0.5f).SetEase(Ease.Linear));

        _rig.Wait(0.5f);
        // Had the new tween stepped in the frame that started it, the value would already be 0.75.
        Assert.Equal(1f, _value);

        _rig.Wait(0.25f);
        Assert.Equal(0.5f, _value, 4);
    }

    /// <summary>
    /// The getter is called when the tween begins, not here, so tests can still change _value
    /// during a delay.
    /// </summary>
    private Tween Float(float to, float duration) => Tween.To(() => _value, v => _value = v, to, duration);
}
