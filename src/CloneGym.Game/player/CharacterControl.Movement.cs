/*
 * Moves the character once per frame from Update. The markers and the charge key are handled
 * first; then a disabled mover or death ends the frame, a target hands it to Engage, and otherwise
 * Movement, Gravity and Rotation run in that order. They share _direction and _velocity: Movement
 * builds the direction from the stick and the fall speed left by the previous frame, Gravity
 * updates that speed for the next one, and Rotation turns towards the direction just used.
 */
using System.Globalization;

namespace CloneGym.Game.Player;

/// <summary>Joystick movement under gravity, turning, the walk blend, footsteps and the charge key.</summary>
public sealed partial class CharacterControl
{
    private const float MaxWalkBlend = 15f;
    /// <summary>
    /// Compared with a squared length, so it stands for a stick deflection of 0.00001.
    /// </summary>
    private const float StillStick = 1e-10f;

    /// <summary>Puts the character at <paramref name="goal"/> and back on its feet.</summary>
    public void Teleport(Transform goal)
    {
        // The mover is off while the character jumps, so it does not slide from the old spot.
        if (_controller is not null)
        {
            _controller.enabled = false;
        }

        // Update accepts the stick only in this state, so a character moved while in another clip
        // could not walk off.
        anim?.Play("Movement");
        isDead = false;
        transform.position = goal.position;
        if (_controller is not null)
        {
            _controller.enabled = true;
            _controller.stepOffset = 0.5f;
        }
    }

    public void EffFootStep(int id)
    {
        if (footStepEff is not null && id >= 0 && id < effPos.Length)
        {
            Instantiate(footStepEff, effPos[id]);
        }
    }

    public void PushKame()
    {
        if (testKameEff is not null)
        {
            testKameEff.localScale = Vector3.Zero;
        }

        if (blueBeam is null)
        {
            return;
        }

        var beam = blueBeam;
        // Drops a beam still in flight so the new one starts from its full width. It shoots out to
        // length 30 in 0.1 s, thins to nothing over 1 s at that length, then collapses to zero
        // scale.
        beam.KillTweens();
        beam.localScale = new Vector3(20f, 20f, 0f);
        beam.TweenScaleZ(30f, 0.1f).OnComplete(() =>
            beam.TweenScale(new Vector3(0f, 0f, 30f), 1f).OnComplete(() => beam.localScale = Vector3.Zero));
    }

    protected override void Awake()
    {
        AwakeProgression();
    }

    protected override void Start()
    {
        StartProgression();
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.A))
        {
            anim?.Play("Kame");
            Charge();
        }

        ShowFightMarkers();

        if (!MainControlShown)
        {
            smoothAnim = 0f;
        }

        if (_controller is null || !_controller.enabled || isDead)
        {
            return;
        }

        if (target is null)
        {
            // Any other clip, such as Kame or Revive, holds the character in place; gravity pauses
            // with it.
            if (anim is not null && anim.GetCurrentAnimatorStateInfo(0).IsName("Movement"))
            {
                Movement();
                Gravity();
                Rotation();
            }
        }
        else
        {
            Engage(target);
        }
    }

    /// <summary>False only when a main UI exists and its control panel is hidden.</summary>
    private static bool MainControlShown => UIManager.instance?.mainControl is not { } panel || panel.activeInHierarchy;

    /// <summary>
    /// An assigned joystick takes precedence; the arrow keys are read only when there is none.
    /// </summary>
    private Vector2 Stick => joystick is not null
        ? new Vector2(joystick.Horizontal, joystick.Vertical)
        : Runtime.Current.Input.ArrowAxes();

    private void ShowFightMarkers()
    {
        var fighting = BattleGroundManager.isFighting;
        // The circle goes out on death, while the level label stays up as long as the fight runs.
        circle?.SetActive(fighting && !isDead);
        if (info is null)
        {
            return;
        }

        info.gameObject.SetActive(fighting);
        if (info.level is not null)
        {
            info.level.text = levelPlayer.ToString(CultureInfo.InvariantCulture);
        }
    }

    private void Movement()
    {
        var stick = Stick;
        _direction = new Vector3(stick.X, _velocity, stick.Y);
        // The fall speed is part of the direction, so it is multiplied by speed too: at speed 5 a
        // _velocity of -1 sinks 5 units per second.
        _controller!.Move(_direction * speed * Time.deltaTime);

        // A hidden control panel only stills the walk animation; the stick has already moved the
        // character above.
        if (stick.LengthSquared() < StillStick || !MainControlShown)
        {
            if (smoothAnim > 0f)
            {
                smoothAnim -= 1f;
            }
        }
        else
        {
            // Changes by 1 per frame, not by time, so going from standing to the full walk takes
            // 15 frames.
            smoothAnim = MathF.Min(smoothAnim + 1f, MaxWalkBlend);
        }

        anim?.SetFloat(_animIDSpeed, smoothAnim);
    }

    private void Gravity()
    {
        if (_controller!.isGrounded && _velocity < 0f)
        {
            // A small downward push instead of 0 keeps the mover pressed to the floor, so
            // isGrounded holds on the next move and the fall speed does not build up.
            _velocity = -1f;
        }
        else
        {
            _velocity += _gravity * gravityMultiplier * Time.deltaTime;
        }
    }

    private void Rotation()
    {
        // With no input Atan2 would return 0 and swing the character round to face +Z; returning
        // here keeps its last heading.
        if (Stick.LengthSquared() < StillStick)
        {
            return;
        }

        // X comes first because yaw is measured from +Z: a stick pushed right gives 90 degrees,
        // one pushed forward gives 0.
        var targetYaw = MathF.Atan2(_direction.X, _direction.Z) * Mathf.Rad2Deg;
        var yaw = Mathf.SmoothDampAngle(transform.eulerAngles.Y, targetYaw, ref _currentVelocity, smoothTime, Time.deltaTime);
        transform.rotation = Vec.Euler(0f, yaw, 0f);
    }

    private void Charge()
    {
        // Read as a speed, a strength-3 shake would crawl along its path for half a minute; one second it is.
        CameraBrain.ShakeMain(1f, 3f, 10, 90f, true);

        if (testKameEff is not null)
        {
            // Ends an earlier growth so that the charge starts again from nothing and reaches
            // scale 2 after two seconds.
            testKameEff.KillTweens();
            testKameEff.localScale = Vector3.Zero;
            testKameEff.TweenScale(2f, 2f).SetEase(Ease.Linear);
        }
    }
}
