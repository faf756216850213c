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

    /// <summary>The charge key's work, also the on-screen key's: the clip starts and the ball grows. Not while the game is paused.</summary>
    public void Fire()
    {
        if (Time.timeScale <= 0f)
        {
            return;
        }

        Character.anim?.Play(AnimNames.Kame);
        Charge();
    }

    protected override void Update()
    {
        // Only a character on the plaza charges: cutting the flex after training short would
        // lose the moment it grows back and hands the controls back with it.
        if (Input.GetKeyDown(KeyCode.A) && CharacterControl.MainControlShown && Character.CanAct)
        {
            Fire();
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
