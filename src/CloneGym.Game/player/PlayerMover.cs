using CloneGym.Game.Core;
namespace CloneGym.Game.Player;

/// <summary>Walking with the stick under gravity, turning, the walk blend, footsteps and teleporting.</summary>
public sealed class PlayerMover : PlayerPart
{
    public const float MaxWalkBlend = 15f;

    private const float StillStick = 1e-10f;
    private static readonly int SpeedId = Animator.StringToHash(AnimNames.Speed);

    public float speed = 6f;

    /// <summary>Seconds the turn takes to settle on the stick's direction.</summary>
    public float smoothTime = 0.05f;

    public float gravity = -9.81f;
    public float gravityMultiplier = 3f;

    /// <summary>Where the footstep effect appears, one point per foot; the walking clip names them by index.</summary>
    public Transform[] footPoints = [];

    public GameObject? footStepEffect;

    /// <summary>The walk blend fed to the animator's "Speed": one step a frame toward 15 or 0.</summary>
    public float walkBlend;

    /// <summary>Vertical velocity; −1 keeps a standing character pressed to the ground.</summary>
    public float verticalVelocity;

    private Vector3 _direction;
    private float _turnVelocity;

    // Footsteps come every few frames while walking: a finished puff switches itself off and
    // waits here to be played again at the same foot, instead of being destroyed and copied.
    [NotCopied]
    private readonly List<ParticleSystem> _footSteps = [];

    /// <summary>Puts the character at <paramref name="goal"/> and back on its feet.</summary>
    public void Teleport(Transform goal)
    {
        // The mover is off while the character jumps, so it does not slide from the old spot.
        var controller = Character.controller;
        if (controller is not null)
        {
            controller.enabled = false;
        }

        Character.anim?.Play(AnimNames.Movement);
        Character.isDead = false;
        transform.position = goal.position;
        if (controller is not null)
        {
            controller.enabled = true;
            controller.stepOffset = 0.5f;
        }
    }

    /// <summary>Stands the walk animation still at once, as when the clones take over.</summary>
    public void StopWalking()
    {
        Character.anim?.SetFloat(SpeedId, 0f);
        walkBlend = 0f;
    }

    /// <summary>Animation event of the walking clip: a footstep at foot <paramref name="id"/>.</summary>
    public void EffFootStep(int id)
    {
        if (footStepEffect is null || id < 0 || id >= footPoints.Length)
        {
            return;
        }

        var foot = footPoints[id];
        _footSteps.RemoveAll(static puff => puff.destroyed);
        foreach (var puff in _footSteps)
        {
            if (!puff.gameObject.activeSelf && puff.transform.parent == foot)
            {
                puff.gameObject.SetActive(true);
                return;
            }
        }

        var copy = Instantiate(footStepEffect, foot);
        if (copy.GetComponent<ParticleSystem>() is { stopAction: ParticleStopAction.Destroy } made)
        {
            made.stopAction = ParticleStopAction.Disable;
            _footSteps.Add(made);
        }
    }

    protected override void Update()
    {
        if (!CharacterControl.MainControlShown)
        {
            walkBlend = 0f;
        }

        var character = Character;
        if (!character.CanAct || character.target is not null)
        {
            return;
        }

        if (character.anim is not null && character.anim.GetCurrentAnimatorStateInfo(0).IsName(AnimNames.Movement))
        {
            Walk(character);
            Fall(character.controller!);
            Turn();
        }
    }

    private Vector2 Stick => Character.joystick is { } joystick
        ? new Vector2(joystick.Horizontal, joystick.Vertical)
        : Runtime.Current.Input.ArrowAxes();

    private void Walk(CharacterControl character)
    {
        var stick = Stick;
        _direction = new Vector3(stick.X, verticalVelocity, stick.Y);
        character.controller!.Move(_direction * speed * Time.deltaTime);

        if (stick.LengthSquared() < StillStick || !CharacterControl.MainControlShown)
        {
            if (walkBlend > 0f)
            {
                walkBlend -= 1f;
            }
        }
        else
        {
            walkBlend = MathF.Min(walkBlend + 1f, MaxWalkBlend);
        }

        character.anim?.SetFloat(SpeedId, walkBlend);
    }

    private void Fall(CharacterController controller)
    {
        if (controller.isGrounded && verticalVelocity < 0f)
        {
            verticalVelocity = -1f;
        }
        else
        {
            verticalVelocity += gravity * gravityMultiplier * Time.deltaTime;
        }
    }

    private void Turn()
    {
        if (Stick.LengthSquared() < StillStick)
        {
            return;
        }

        var targetYaw = MathF.Atan2(_direction.X, _direction.Z) * Mathf.Rad2Deg;
        var yaw = Mathf.SmoothDampAngle(transform.eulerAngles.Y, targetYaw, ref _turnVelocity, smoothTime, Time.deltaTime);
        transform.rotation = Vec.Euler(0f, yaw, 0f);
    }
}
