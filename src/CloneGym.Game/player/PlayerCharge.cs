using CloneGym.Game.Core;
namespace CloneGym.Game.Player;

/// <summary>The charge key: A shakes the view and grows a ball in the hands; the clip then fires the beam.</summary>
public sealed class PlayerCharge : PlayerPart
{
    public Transform? chargeBall;
    public Transform? beam;

    /// <summary>Animation event of the charge clip: the ball goes and the beam shoots out and thins away.</summary>
    public void PushKame()
    {
        if (chargeBall is not null)
        {
            chargeBall.localScale = Vector3.Zero;
        }

        if (beam is null)
        {
            return;
        }

        var shot = beam;
        shot.KillTweens();
        shot.localScale = new Vector3(20f, 20f, 0f);
        shot.TweenScaleZ(30f, 0.1f).OnComplete(() =>
            shot.TweenScale(new Vector3(0f, 0f, 30f), 1f).OnComplete(() => shot.localScale = Vector3.Zero));
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.A))
        {
            Character.anim?.Play(AnimNames.Kame);
            Charge();
        }
    }

    private void Charge()
    {
        // Read as a speed, a strength-3 shake would crawl along its path for half a minute; one second it is.
        CameraBrain.ShakeMain(1f, 3f, 10, 90f, true);

        if (chargeBall is not null)
        {
            chargeBall.KillTweens();
            chargeBall.localScale = Vector3.Zero;
            chargeBall.TweenScale(2f, 2f).SetEase(Ease.Linear);
        }
    }
}
