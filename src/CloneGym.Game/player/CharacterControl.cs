namespace CloneGym.Game.Player;

/// <summary>
/// The player character: progression (levels, experience, stats, size), training-zone entry,
/// and movement and combat. Each concern lives in its own file of this class.
/// </summary>
public sealed partial class CharacterControl : Behaviour
{
    // Progression.
    public GameObject? mainCam;
    public GameObject? subCam;
    public DataChar? dataChar;
    public int level;
    public int exp;
    public CharStatus? status;
    public int[] maxExp = [];
    public int levelArms;
    public int attack;
    public int levelLegs;
    public float atkSpeed;
    public int LevelBody;
    public int hp;
    public int levelMuscle;
    public int levelPlayer;
    public AudioClip? growUpClip;

    /// <summary>Raised with the new player level after each level-up.</summary>
    public event Action<int>? OnLevelUp;

    public float camDistance;
    public GameObject? dontFkingKnowWhy;

    // Training-zone entry.
    public GameObject? kagenBusinNoJustsu;
    public bool isTraining;

    // Movement and combat.
    public CapsuleCollider? capsuleCollider;
    public InfoBG? info;
    public Joystick? joystick;
    public Vector2 _input;
    public CharacterController? _controller;
    public Vector3 _direction;
    public Animator? anim;
    public float _animationBlend;
    public int _animIDSpeed;
    public NavMeshAgent? agent;
    public float speed = 6f;
    public float smoothTime = 0.05f;
    public float _currentVelocity;
    public float _gravity = -9.81f;
    public float gravityMultiplier = 3f;
    public float _velocity;
    public Transform[] effPos = [];
    public GameObject? footStepEff;
    public CheckForm? form;
    public float currentScale;
    public BotRandomRun? target;
    public GameObject? circle;
    public bool isDead;
    public Transform? testKameEff;
    public Transform? blueBeam;
    public Transform? respawnPos;
    public GameObject? hitEff;
    public GameObject? lastHitEff;
    public float smoothAnim;


    /// <summary>The main follow view's camera settings (the follow distance lives there).</summary>
    public FollowCamera? MainView => mainCam?.GetComponent<FollowCamera>();

    private void RaiseLevelUp(int newLevel) => OnLevelUp?.Invoke(newLevel);
}
