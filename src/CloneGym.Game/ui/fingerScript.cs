/*
 * Two tweens start each other through their completion callbacks, Down to Up and back, until
 * disabling the hand kills them.
 */
namespace CloneGym.Game.Ui;

/// <summary>The tutorial's tapping hand: dips, rises, taps and does it again.</summary>
public sealed class fingerScript : Behaviour
{
    public const float Travel = 50f;
    public const float StrokeTime = 0.5f;

    public ParticleSystem? eff;

    protected override void OnEnable() => Down();

    protected override void OnDisable() => transform.KillTweens();

    /// <summary>
    /// The target is relative to the current height: from 0 it dips to -50, and Up returns to 0.
    /// </summary>
    private void Down() =>
        transform.TweenLocalMoveY(transform.localPosition.Y - Travel, StrokeTime).OnComplete(Up);

    private void Up() =>
        transform.TweenLocalMoveY(transform.localPosition.Y + Travel, StrokeTime).OnComplete(() =>
        {
            eff?.Play();
            Down();
        });
}
