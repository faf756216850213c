namespace CloneGym.Game.Player;

/// <summary>
/// The player character as the rest of the game knows it: its levels and stats, whether it is
/// training, fighting or dead, its cameras, stick and animator. The work is done by the parts
/// beside it on the same object: <see cref="PlayerMover"/>, <see cref="PlayerCharge"/>,
/// <see cref="PlayerCombat"/>, <see cref="PlayerProgression"/> and <see cref="PlayerZoneEntry"/>.
/// </summary>
public sealed class CharacterControl : Behaviour
{
    public GameObject? mainCam;

    /// <summary>Player level, from experience; saved as "levelPlayer".</summary>
    public int level;

    public int exp;

    /// <summary>Experience thresholds: entry L takes level L to L + 1; the length is the top level.</summary>
    public int[] maxExp = [];

    public int levelArms;
    public int attack;
    public int levelLegs;
    public float atkSpeed;
    public int LevelBody;
    public int hp;
    public int levelMuscle;

    /// <summary>Power level: the three body-part levels' average; saved as "levelGrow".</summary>
    public int levelPlayer;

    /// <summary>Raised with the new player level after each level-up.</summary>
    public event Action<int>? OnLevelUp;

    public Joystick? joystick;
    public CharacterController? controller;
    public Animator? anim;
    public CheckForm? form;

    /// <summary>The battleground bot fighting the player, or none.</summary>
    public BotRandomRun? target;

    public bool isDead;

    /// <summary>Where the player goes on leaving the battleground; set and cleared by the gate.</summary>
    public Transform? respawnPos;

    public bool isTraining;

    public PlayerMover? mover;
    public PlayerCombat? combat;
    public PlayerProgression? progression;

    /// <summary>The main follow view's camera settings (the follow distance lives there).</summary>
    public FollowCamera? MainView => mainCam?.GetComponent<FollowCamera>();

    /// <summary>False only when a main UI exists and its control panel is hidden.</summary>
    public static bool MainControlShown => UIManager.instance?.mainControl is not { } panel || panel.activeInHierarchy;

    /// <summary>The character acts (walks or fights): its mover is on and it is alive.</summary>
    public bool CanAct => controller is { enabled: true } && !isDead;

    public void UpdateExp(int num) => progression?.UpdateExp(num);

    public void UpdateToUI() => progression?.UpdateToUI();

    public void Teleport(Transform goal) => mover?.Teleport(goal);

    public void ForceDead() => combat?.ForceDead();

    /// <summary>The revive popup's button: a rewarded ad brings the character back.</summary>
    public void Respawn() => combat?.Respawn();

    internal void RaiseLevelUp(int newLevel) => OnLevelUp?.Invoke(newLevel);

    protected override void Awake()
    {
        controller ??= GetComponent<CharacterController>();
        anim ??= GetComponent<Animator>();
        mover ??= GetComponent<PlayerMover>();
        combat ??= GetComponent<PlayerCombat>();
        progression ??= GetComponent<PlayerProgression>();
    }
}
