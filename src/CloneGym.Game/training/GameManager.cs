namespace CloneGym.Game.Training;

/// <summary>The hub's economy: the balance, payments, the level aggregation and the size table.</summary>
public sealed class GameManager : Behaviour
{
    public static GameManager? instance;

    /// <summary>Income multiplier of the doubled-income booster: 1, or 2 while it runs.</summary>
    public static float boosterX2Money = 1f;

    public DataChar? dataChar;
    public Tournament? tournamentData;
    public float money;
    public Sprite? icon;
    public Text? moneyTxt;
    public float moneyPerSec;
    public Text? moneyPerSecTxt;
    public Transform? Player;
    public GameObject? Doppelganger;
    public List<Animator> animDopp = [];
    public List<Lessons> Arms = [];
    public List<Lessons> Legs = [];
    public List<Lessons> Body = [];
    public int countDopp;
    public AudioClip? clip;
    public int countLesson;
    public CharacterControl? player;

    public DataChar? data => dataChar;

    public Tournament? dataT => tournamentData;

    public static void ActiveX2Money() => boosterX2Money = 2f;

    public static void DeActiveX2Money() => boosterX2Money = 1f;

    public static float CheckScale(int level) => 1f;

    public void UpdateMoney(float num, Transform? pos)
    {
    }

    public void GetLevelLessons()
    {
    }

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }
}
