/*
 * Checks the ways a tween ends early: killed by itself, killed through its target, with or without
 * completion, or lost with a destroyed object. Each test starts tweens on objects from a TweenRig,
 * lets frames pass with Wait, kills, and then looks at the transform, the completion callback and
 * the runtime's count of live tweens. The rig is a field disposed after the test, so no tween
 * carries over.
 */
using System.Numerics;
using CloneGym.Engine.Core;
using CloneGym.Engine.Tweening;

namespace CloneGym.Engine.Tests.Tweening;

public sealed class TweenKillTests : IDisposable
{
    private readonly TweenRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Kill_stops_a_tween_where_it_is_and_skips_its_completion()
    {
        var box = _rig.Object();
        var completed = false;
        var tween = box.transform.TweenLocalMoveY(10f, 1f).SetEase(Ease.Linear).OnComplete(() => completed = true);
        _rig.Wait(0.5f);

        tween.Kill();
        _rig.Wait(1f);

        Assert.Equal(5f, box.transform.localPosition.Y, 4);
        Assert.False(completed);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Kill_with_complete_jumps_to_the_end_and_runs_the_completion_once()
    {
        var box = _rig.Object();
        var completed = 0;
        // The delay outlasts the wait, so the tween has not begun moving when it is killed;
        // completing must still land on 10. The second Kill finds it finished and does nothing.
        var tween = box.transform.TweenLocalMoveY(10f, 1f).SetDelay(5f).OnComplete(() => completed++);
        _rig.Wait(0.25f);

        tween.Kill(complete: true);
        tween.Kill(complete: true);
        _rig.Wait(1f);

        Assert.Equal(10f, box.transform.localPosition.Y);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Killing_a_target_stops_all_of_its_tweens_and_leaves_others_running()
    {
        var box = _rig.Object("Box");
        var other = _rig.Object("Other");
        box.transform.TweenScale(2f, 1f);
        box.transform.TweenLocalMove(Vector3.One, 1f);
        other.transform.TweenScale(2f, 1f).SetEase(Ease.Linear);
        _rig.Wait(0.5f);

        // The target is the transform, so both of the box's tweens match and are counted, while
        // the other object's tween goes on to 1 + 0.75 = 1.75.
        var killed = box.transform.KillTweens();
        _rig.Wait(0.25f);

        Assert.Equal(2, killed);
        Assert.Equal(1, _rig.Runtime.Tweens.Count);
        Assert.Equal(1.75f, other.transform.localScale.X, 4);
        Assert.True(box.transform.localScale.X < 2f);
    }

    [Fact]
    public void Killing_a_target_with_complete_finishes_each_tween_and_a_pulse_restarted_in_a_completion_survives()
    {
        var box = _rig.Object();
        var restarted = 0;
        box.transform.TweenScale(1.2f, 2f).OnComplete(() =>
        {
            restarted++;
            // This tween has the same target as the one being killed. The kill must cover only
            // tweens that existed when it began, or the new pulse would be finished too; the scale
            // staying at 1.2 and a count of 1 show that it was not.
            box.transform.TweenScale(1f, 2f);
        });
        _rig.Wait(0.5f);

        Tween.Kill(box.transform, complete: true);

        Assert.Equal(new Vector3(1.2f), box.transform.localScale);
        Assert.Equal(1, restarted);
        Assert.Equal(1, _rig.Runtime.Tweens.Count);
    }

    [Fact]
    public void A_tween_on_a_destroyed_object_dies_quietly()
    {
        var box = _rig.Object();
        var completed = false;
        box.transform.TweenLocalMoveY(10f, 1f).OnComplete(() => completed = true);
        _rig.Wait(0.25f);

        // Destruction lands at the end of the next frame; from then on nothing moves.
        Component.Destroy(box);
        // One frame is enough for the destruction to take effect, so the height read next is the
        // final one.
        _rig.Wait(0.125f);
        var yAtDeath = box.transform.localPosition.Y;
        _rig.Wait(2f);

        Assert.Equal(0, _rig.Runtime.Tweens.Count);
        Assert.False(completed);
        Assert.Equal(yAtDeath, box.transform.localPosition.Y);
    }

    [Fact]
    public void Killing_a_tween_from_inside_another_ones_completion_is_safe()
    {
        var box = _rig.Object();
        var late = box.transform.TweenScale(3f, 2f);
        // The completion runs while the runtime is stepping its tweens, so removing another tween
        // at that moment must not upset the pass.
        box.transform.TweenLocalMoveY(1f, 0.5f).OnComplete(() => late.Kill());

        _rig.Wait(1f);

        Assert.False(late.IsActive);
        Assert.Equal(0, _rig.Runtime.Tweens.Count);
    }
}
