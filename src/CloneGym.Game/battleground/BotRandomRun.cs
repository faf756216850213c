namespace CloneGym.Game.Battleground;

/// <summary>
/// A battleground fighter with a made-up name, a flag and a level. It roams the arena between
/// random spots and its corners, picks a fight with whatever free fighter it runs into, and the
/// higher level wins. Killed, it waits, vanishes and comes back elsewhere as somebody new.
/// </summary>
public sealed partial class BotRandomRun : Behaviour
{
    public static readonly int AnimMoveSpeed = Animator.StringToHash(AnimNames.Speed);

    public Transform? center;
    public Transform? cornerMap;
    public float range = 6.5f;
    public int minLevel = 1;
    public int maxLevel = 2;
    public Color colorTxt = Color.white;
    public int level = 1;
    public BotRandomRun? targetAI;
    public CharacterControl? player;
    public bool isDead;
    public float timeRespawn = 5f;
    public GameObject? body;
    public ChangeCostume? effPos;
    public CheckForm? form;
    public InfoBG? info;
    public GameObject? circle;
    public GameObject? hitEff;
    public GameObject? lastHitEff;

    /// <summary>Plays while the bot waits, hidden, to reappear.</summary>
    public ParticleSystem? respawnEff;

    [NotCopied]
    private NavMeshAgent? _agent;

    [NotCopied]
    private Animator? _anim;

    private bool HasOpponent => targetAI is not null || player is not null;

    protected override void Start()
    {
        _agent = GetComponent<NavMeshAgent>();
        _anim = GetComponent<Animator>();
        form ??= GetComponentInChildren<CheckForm>(includeInactive: true);
        effPos = body?.GetComponent<ChangeCostume>();

        // A bot the manager did not send into an arena keeps the identity it was made with.
        if (center is not null)
        {
            PickName();
            PickLevel();
        }
    }

    protected override void Update()
    {
        circle?.SetActive(!isDead);
        if (isDead)
        {
            return;
        }

        if (!HasOpponent)
        {
            Roam();
            return;
        }

        if (_agent is not null)
        {
            _agent.isStopped = true;
        }

        if (targetAI is { } bot)
        {
            Face(bot.transform);
            Swing(bot.level < level);

            // An opponent taken out of play (the arena cleared around it) ends the fight as death does.
            if (bot.isDead || !bot.isActiveAndEnabled)
            {
                targetAI = null;
                _anim?.Play(AnimNames.Movement);
            }
        }
        else if (player is { } character)
        {
            Face(character.transform);
            Swing(character.levelPlayer < level);
            if (character.isDead)
            {
                player = null;
                _anim?.Play(AnimNames.Movement);
            }
        }
    }

    protected override void LateUpdate() => _anim?.SetFloat(AnimMoveSpeed, _agent?.velocity.Length() ?? 0f);

    private bool Walking => _anim is null || _anim.GetCurrentAnimatorStateInfo(0).IsName(AnimNames.Movement);

    private void Roam()
    {
        if (_agent is not { isActiveAndEnabled: true } agent || !Walking)
        {
            return;
        }

        agent.isStopped = false;
        if (agent.remainingDistance > agent.stoppingDistance)
        {
            return;
        }

        if (GameRandom.value <= 0.5f)
        {
            if (TryRandomPoint(out var point))
            {
                agent.SetDestination(point);
            }
        }
        else if (cornerMap is { childCount: > 0 } corners)
        {
            agent.SetDestination(corners.GetChild(GameRandom.Range(0, corners.childCount)).position);
        }
    }

    /// <summary>A spot of the arena: somewhere within <see cref="range"/> of the centre, pulled onto the grid.</summary>
    private bool TryRandomPoint(out Vector3 point)
    {
        var origin = center?.position ?? transform.position;
        if (NavMesh.SamplePosition(origin + GameRandom.insideUnitSphere * range, out var hit, float.PositiveInfinity, NavMesh.AllAreas))
        {
            point = hit.position;
            return true;
        }

        point = default;
        return false;
    }

    // Only the yaw turns, so a taller or shorter opponent does not tip the bot over.
    private void Face(Transform other)
    {
        var toOther = Vec.Flat(other.position - transform.position);
        if (toOther.LengthSquared() > 1e-8f)
        {
            transform.rotation = Vec.LookRotation(toOther);
        }
    }

    // Asking again for the clip already playing must not restart it, or it never reaches its blows.
    private void Swing(bool weakerOpponent)
    {
        var attack = weakerOpponent ? AnimNames.TestPunch : AnimNames.TestCombo;
        if (_anim is not null && !_anim.GetCurrentAnimatorStateInfo(0).IsName(attack))
        {
            _anim.Play(attack);
        }
    }
}
