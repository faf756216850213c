/*
 * Sets the training animators' speed every frame, fast or normal. Tap fills temp, which Update
 * counts down, playing fast until it runs out. The static isAutoClick overrides that countdown for
 * every instance.
 */
namespace CloneGym.Game.Training;

/// <summary>The tap button that makes the clones train five times as fast for two seconds per tap.</summary>
public sealed class SpamClickTilldie : Behaviour
{
    public const float Window = 2f;
    public const float FastSpeed = 5f;
    public const float NormalSpeed = 1f;

    /// <summary>
    /// Seconds of fast training left; zero or less means normal speed.
    /// </summary>
    public float temp;

    public List<Animator> _anim = [];

    public Button? btn;

    /// <summary>The automatic-tap booster runs.</summary>
    public static bool isAutoClick;

    public static void ActiveAutoClick() => isAutoClick = true;

    public static void DeactiveAutoClick() => isAutoClick = false;

    /// <summary>A tap restarts the window; taps do not add up.</summary>
    public void Tap()
    {
        // Assigned, not added: a tap with 0.5 s left gives 2 s, not 2.5 s.
        temp = Window;
        if (TutorialController.currentState == TutorialSteps.TapSpeedUp && TutorialController.instance is { } tutorial)
        {
            tutorial.NextState();
        }
    }

    protected override void Start()
    {
        btn = GetComponent<Button>();
        btn?.onClick.AddListener(Tap);
    }

    protected override void Update()
    {
        if (GameManager.instance is { } game)
        {
            // Taken again each frame, so a replaced list is picked up; without a GameManager the
            // last one stays.
            _anim = game.animDopp;
        }

        // Returns before the countdown, so seconds left from a tap are kept until the booster
        // stops.
        if (isAutoClick)
        {
            SetSpeed(FastSpeed);
            return;
        }

        if (temp > 0f)
        {
            temp -= Time.deltaTime;
            SetSpeed(FastSpeed);
        }
        else
        {
            SetSpeed(NormalSpeed);
        }
    }

    /// <summary>
    /// Update stops running once disabled, so the speed is put back here or the animators would
    /// stay fast.
    /// </summary>
    protected override void OnDisable()
    {
        temp = 0f;
        SetSpeed(NormalSpeed);
    }

    private void SetSpeed(float speed)
    {
        foreach (var anim in _anim)
        {
            if (!anim.destroyed)
            {
                anim.speed = speed;
            }
        }
    }
}
