using CloneGym.Game.Core;
namespace CloneGym.Game.Training;

/// <summary>
/// A training clone: walks to its machine, turns to face it and trains, paying at every
/// repetition; when called back it walks to the player and disappears.
/// </summary>
public sealed class Doppelganger : Behaviour
{
    /// <summary>How close the clone must get to its target to count as there.</summary>
    public const float ArriveDistance = 0.5f;

    private static readonly int SpeedId = Animator.StringToHash(AnimNames.Speed);

    public Transform? target;
    public bool isGoTraining;
    public bool startTraining;
    public NavMeshAgent? agent;
    public ChangeCam? trainingZone;
    public Animator? anim;
    public string animName = "";

    /// <summary>The sweat burst at each repetition.</summary>
    public ParticleSystem? sweatBurst;

    public float income;
    public int exp;
    public Transform? head;
    public Lessons? trainLesson;
    public GetToolsTrain? tools;
    public Transform? center;

    private static CharacterControl? Player => GameManager.instance?.player;

    /// <summary>Re-reads the pay of the machine's current level (after every upgrade).</summary>
    public void GetDataMachine()
    {
        if (trainLesson is not { currentLevel: > 0 } lesson)
        {
            return;
        }

        exp = lesson.Current.exp;
        income = lesson.Current.income;
    }

    /// <summary>Animation event of the training clips: one repetition.</summary>
    public void train()
    {
        if (sweatBurst is not null)
        {
            sweatBurst.gameObject.SetActive(true);
            sweatBurst.Play();
        }

        Player?.UpdateExp(exp);
        GameManager.instance?.UpdateMoney(GameManager.boosterX2Money * income, head);
        trainLesson?.UpdateToUI();
    }

    /// <summary>Animation event of the walking clip; clones make no footstep effects.</summary>
    public void EffFootStep()
    {
    }

    public void CheckTools()
    {
        if (tools is not null && trainLesson is { currentLevel: > 0 } lesson)
        {
            tools.SwitchLessonTools(animName, lesson.Current.weight - 1);
        }
    }

    /// <summary>The zone's call-back: stop training and walk to the player, who waits just outside the zone.</summary>
    public void HandleGoBack(int count)
    {
        center = trainingZone?.center;
        UIManager.instance?.trainingPopUp?.gameObject.SetActive(false);
        transform.KillTweens();
        isGoTraining = false;
        if (anim is not null)
        {
            anim.enabled = false;
            anim.enabled = true;
        }

        var player = Player;
        if (player is not null)
        {
            if (player.GetComponent<CharacterController>() is { } mover)
            {
                mover.stepOffset = 0f;
            }

            // Outside the zone, not on its centre: a player put back inside the trigger walks
            // straight into the zone again as it grows back to size.
            if ((trainingZone?.exit ?? center) is { } spot)
            {
                player.Teleport(spot);
            }

            player.transform.rotation = trainingZone?.exit?.rotation ?? Vec.Euler(0f, 180f, 0f);
            target = player.transform;
        }

        anim?.SetTrigger(AnimNames.Back);
        anim?.Play(AnimNames.Movement);
    }

    protected override void Awake()
    {
        agent = GetComponent<NavMeshAgent>();
        anim = GetComponent<Animator>();
    }

    protected override void OnEnable()
    {
        if (trainingZone is not null)
        {
            trainingZone.GoBack += HandleGoBack;
        }

        trainLesson = target?.GetComponent<Lessons>();
        if (trainLesson is not null)
        {
            trainLesson.OnUpgrade += GetDataMachine;
        }

        GetDataMachine();
    }

    protected override void OnDisable()
    {
        if (trainingZone is not null)
        {
            trainingZone.GoBack -= HandleGoBack;
        }

        if (trainLesson is not null)
        {
            trainLesson.OnUpgrade -= GetDataMachine;
        }
    }

    protected override void Update()
    {
        CheckTools();
        tools?.ToggleParentTools(startTraining);
        if (anim is not null)
        {
            if (!string.IsNullOrEmpty(animName))
            {
                anim.SetBool(animName, startTraining);
            }

            anim.SetFloat(SpeedId, agent?.velocity.Length() ?? 0f);
        }

        if (isGoTraining)
        {
            WalkToMachine();
        }
        else
        {
            GoBackToPlayer();
        }
    }

    private bool Arrived(Transform goal) => Vector3.Distance(transform.position, goal.position) <= ArriveDistance;

    private void WalkToMachine()
    {
        if (target is null)
        {
            return;
        }

        if (!Arrived(target))
        {
            agent?.SetDestination(target.position);
            startTraining = false;
        }
        else if (!startTraining)
        {
            transform.TweenLocalRotate(new Vector3(0f, 180f, 0f), 0.5f).OnComplete(() => startTraining = true);
        }
    }

    private void GoBackToPlayer()
    {
        startTraining = false;
        if (target is null)
        {
            return;
        }

        if (!Arrived(target))
        {
            agent?.SetDestination(target.position);
            return;
        }

        var game = GameManager.instance;
        if (game is not null)
        {
            game.countDopp--;
        }

        var player = Player;
        if (player is not null)
        {
            player.transform.localScale = new Vector3(0.25f, 0.25f, 0.25f);
            if (game is null || game.countDopp <= 0)
            {
                player.mainCam?.SetActive(true);
                player.anim?.Play(AnimNames.Rage);
                trainingZone?.cam?.SetActive(false);
                trainingZone?.panelTool?.SetActive(false);
                player.isTraining = false;
            }
        }

        Destroy(gameObject);
    }
}
