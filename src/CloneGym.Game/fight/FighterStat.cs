namespace CloneGym.Game.Fight;

/// <summary>
/// One of the two tournament fighters: attacks its target on its own timer, takes damage, keeps
/// its health panel current and, when its next blow would be lethal, plays the finish that ends
/// the fight. The clips call the blow and effect methods as animation events.
/// </summary>
public sealed partial class FighterStat : Behaviour
{
    public const string Idle = "IdleFighting";
    public const string FatalityState = "Fatality";
    public const string DeadState = "Dead";
    public const string DeadKameState = "DeadKame";
    public const int AttackClips = 4;

    public static readonly Color Healthy = Color.FromHex("#4CD964");
    public static readonly Color Hurt = Color.FromHex("#FFCC33");
    public static readonly Color Critical = Color.FromHex("#FF4D5E");

    /// <summary>The pause between blows is this over the attack speed, counted down at double rate.</summary>
    public const float PauseFactor = 3f;

    /// <summary>Attack speeds below this would stall a fighter for minutes; a bad row is raised to it.</summary>
    public const float MinAtkSpeed = 0.1f;

    public int maxHP;
    public int currentHP;
    public int attack;
    public float atkSpeed;
    public float delayAttack;
    public bool isAttacking;
    public bool isDead;
    public int tempTargetHP;
    public FighterStat? Target;
    public UIStatus? status;
    public int levelMuscle = 1;

    [NotCopied]
    private Animator? _anim;

    [NotCopied]
    private CheckForm? _form;

    /// <summary>Raised when this fighter's finish has ended the fight.</summary>
    public event Action? OnFinish;

    public Animator? anim => _anim ??= GetComponent<Animator>();

    public CheckForm? form => _form ??= GetComponentInChildren<CheckForm>(includeInactive: true);

    public void GetHit(int dmg)
    {
        currentHP -= dmg;
        if (status is null)
        {
            return;
        }

        if (status.hpTxt is { } hpTxt)
        {
            hpTxt.text = FightText.TwoDecimals(currentHP) + " / " + FightText.TwoDecimals(maxHP);
        }

        if (status.hpBar is { } bar)
        {
            var fill = maxHP > 0 ? currentHP / (float)maxHP : 0f;
            bar.TweenFill(fill, 0.1f).OnComplete(() => bar.TweenColor(BarColor(bar.fillAmount), 0.1f));
        }
    }

    public void ForceDead() => anim?.Play(DeadKameState);

    /// <summary>Green above 0.7 of the bar, yellow above 0.3, red below.</summary>
    public static Color BarColor(float fill) => fill > 0.7f ? Healthy : fill > 0.3f ? Hurt : Critical;

    protected override void Start()
    {
        _anim = GetComponent<Animator>();
        _form = GetComponentInChildren<CheckForm>(includeInactive: true);
        if (atkSpeed < MinAtkSpeed)
        {
            Debug.Log($"Fighter {name}: attack speed {atkSpeed} raised to {MinAtkSpeed}");
            atkSpeed = MinAtkSpeed;
        }

        currentHP = maxHP;
        delayAttack = PauseFactor / atkSpeed;
        FillPanel();
    }

    protected override void Update()
    {
        if (status?.boost is { } boost && anim is { } animator)
        {
            FightText.ShowTwoDecimals(boost, animator.speed);
        }

        if (FightingManager.ENDING || !FightingManager.STARTED)
        {
            // The beam's own fall is kept: the plain fall only stands in until something else plays.
            if (isDead && anim is { } dying && dying.currentStateName != DeadKameState)
            {
                dying.Play(DeadState);
            }

            return;
        }

        if (isAttacking || Target is null)
        {
            return;
        }

        if (delayAttack > 0f)
        {
            delayAttack -= 2f * Time.deltaTime;
            return;
        }

        if (Target.currentHP - attack > 0)
        {
            isAttacking = true;
            anim?.SetTrigger("attack" + GameRandom.Range(1, AttackClips + 1));
            return;
        }

        FightingManager.ENDING = true;
        Target.isDead = true;
        tempTargetHP = Target.currentHP;
        anim?.Play(FatalityState);
    }

    private void FillPanel()
    {
        if (status is null)
        {
            return;
        }

        if (status.oppName is { } label)
        {
            label.text = name;
        }

        if (status.hpBar is { } bar)
        {
            bar.fillAmount = maxHP > 0 ? currentHP / (float)maxHP : 0f;
            bar.TweenColor(Healthy, 0.1f);
        }

        if (status.attack is { } attackLabel)
        {
            attackLabel.text = CurrencyManager.Convert(attack);
        }

        if (status.speed is { } speedLabel)
        {
            speedLabel.text = FightText.TwoDecimals(atkSpeed);
        }

        if (status.hpTxt is { } hpTxt)
        {
            hpTxt.text = CurrencyManager.Convert(currentHP) + " / " + CurrencyManager.Convert(maxHP);
        }

        if (status.boost is { } boost)
        {
            boost.text = FightText.TwoDecimals(anim?.speed ?? 1f);
        }
    }

    private void RaiseFinish() => OnFinish?.Invoke();
}
