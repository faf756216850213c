/*
 * Checks that Restart takes a tween back to the beginning from whatever state it is in, keeping
 * the same tween object. A restarted tween waits out its delay again, reads its start value anew
 * and may complete again. Tests move the object between runs to prove the new start, and watch the
 * runtime's tween count to prove that restarting leaves one live entry.
 */
using CloneGym.Engine.Tweening;

namespace CloneGym.Engine.Tests.Tweening;

public sealed class TweenRestartTests : IDisposable
{
    private readonly TweenRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The state the tween is in when Restart is called. With a 0.5 second delay and a 1 second
    /// move, waiting 2 seconds finishes it, 1 second leaves it halfway, and 0.25 is still inside
    /// the delay.
    /// </summary>
    public enum Before
    {
        Finished,
        Killed,
        Running,
        Waiting,
    }

    [Theory]
    [InlineData(Before.Finished)]
    [InlineData(Before.Killed)]
    [InlineData(Before.Running)]
    [InlineData(Before.Waiting)]
    public void A_restarted_tween_waits_its_delay_again_reads_its_start_afresh_and_completes_once_more(Before before)
    {
        var box = _rig.Object();
        var completed = 0;
        var tween = box.transform.TweenLocalMoveY(10f, 1f).SetDelay(0.5f).SetEase(Ease.Linear).OnComplete(() => completed++);
        switch (before)
        {
            case Before.Finished:
                _rig.Wait(2f);
                break;
            case Before.Killed:
                _rig.Wait(1f);
                tween.Kill();
                break;
            case Before.Running:
                _rig.Wait(1f);
                break;
            case Before.Waiting:
                _rig.Wait(0.25f);
                break;
        }

        // This is 1 in the Finished case and 0 in the others, so the final check counts only the
        // completion that follows the restart.
        var completedBefore = completed;
        // Moves the box to a height none of the earlier runs leaves behind, so a start remembered
        // from before would show up: from 2 to 10, halfway is 6, not 5.
        box.transform.localPosition = box.transform.localPosition with { Y = 2f };
        tween.Restart();

        Assert.True(tween.IsActive);
        Assert.Equal(1, _rig.Runtime.Tweens.Count);
        _rig.Wait(0.5f);
        Assert.Equal(2f, box.transform.localPosition.Y, 4);
        _rig.Wait(0.5f);
        Assert.Equal(6f, box.transform.localPosition.Y, 4);
        _rig.Wait(0.5f);
        Assert.Equal(10f, box.transform.localPosition.Y, 4);
        Assert.Equal(completedBefore + 1, completed);
        Assert.False(tween.IsActive);
        Assert.Equal(0, _rig.Runtime.Tweens.Count);
    }

    [Fact]
    public void A_tween_restarted_many_times_stays_one_tween()
    {
        var box = _rig.Object();
        var tween = box.transform.TweenScale(2f, 0.25f);
        for (var i = 0; i < 10; i++)
        {
            // Twice the tween's length, so it has finished and left the runtime before it is put
            // back.
            _rig.Wait(0.5f);
            tween.Restart();
        }

        Assert.Equal(1, _rig.Runtime.Tweens.Count);
        _rig.Wait(0.5f);
        Assert.Equal(0, _rig.Runtime.Tweens.Count);
        Assert.Equal(2f, box.transform.localScale.X, 4);
    }

    [Fact]
    public void A_tween_restarted_by_its_own_completion_plays_round_after_round_as_one_tween()
    {
        var box = _rig.Object();
        var rounds = 0;
        // Declared before it is assigned because the callback captures the variable; it is set by
        // the time a completion can run.
        Tween? tween = null;
        tween = box.transform.TweenLocalMoveY(4f, 0.5f).SetEase(Ease.Linear).OnComplete(() =>
        {
            rounds++;
            // The restart reads its start from here; without the reset, later rounds would run
            // from 4 to 4 and show no movement.
            box.transform.localPosition = default;
            tween!.Restart();
        });

        // Four rounds of 0.5 fit exactly, so a restart inside a completion costs no extra frame. A
        // quarter second later the fifth round is halfway, at 2.
        _rig.Wait(2f);
        Assert.Equal(1, _rig.Runtime.Tweens.Count);
        _rig.Wait(0.25f);

        Assert.Equal(4, rounds);
        Assert.True(tween.IsActive);
        Assert.Equal(2f, box.transform.localPosition.Y, 4);
    }
}
