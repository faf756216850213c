using System.Globalization;
using CloneGym.Engine.Content;

namespace CloneGym.Game.Battleground;

/// <summary>
/// The battleground's run: fills the arena the gate names with bots, keeps the run's kill money
/// and kills, pays the end-of-run bonus (plain or five times for an ad) and clears the arena.
/// Every bot is a child of this object, and nothing else is.
/// </summary>
public sealed class BattleGroundManager : Behaviour
{
    public const string FirstArena = "CenterMap1";
    public const string SecondArena = "CenterMap2";

    /// <summary>A drawn spawn point must have the navigation grid this close.</summary>
    public const float SpawnSnap = 1f;

    /// <summary>Draws per bot before it is left out, so an arena off the grid cannot hang the game.</summary>
    public const int SpawnTries = 30;

    public static BattleGroundManager? instance;

    public static bool isFighting;

    public static float money;

    public static int enemyKilled;

    /// <summary>
    /// The player fights inside the arena, past the gate, with the arena view on. Standing in the
    /// gate already starts the run, but the hub's panels only give way once the player is in.
    /// </summary>
    public static bool inArena => isFighting && instance?.bgCam is { activeSelf: true };

    public FakeName? fakeName;
    public Sprite[] flags = [];
    public DataMap[] map1 = [];
    public DataMap[] map2 = [];
    public DataMap[] data = [];
    public GameObject? botBG;
    public GameObject? bgCam;
    public float camDistance;
    /// <summary>The ending popup's object, carrying its <see cref="BGEndingReward"/>.</summary>
    public GameObject? popUp;

    /// <summary>
    /// The level money curve, 1.15^(level / 3) × 80 in single precision: a bot's kill money, and
    /// with the player's power level the bonus at the end of a run.
    /// </summary>
    public static float LevelMoney(int level) => MathF.Pow(1.15f, level / 3f) * 80f;

    /// <summary>The end-of-run bonus for the player's current power level.</summary>
    public static float Bonus() => LevelMoney(PowerLevel);

    private static int PowerLevel => Player?.levelPlayer ?? 1;

    private static CharacterControl? Player => GameManager.instance?.Player?.GetComponent<CharacterControl>();

    private FollowCamera? BgView => bgCam?.GetComponent<FollowCamera>();

    /// <summary>Starts a run in the arena around <paramref name="center"/> and fills it with the bots of its groups.</summary>
    public void GetDataBots(Transform center, float range, Transform cornerMap)
    {
        money = 0f;
        enemyKilled = 0;
        if (BgView is { } view)
        {
            view.cameraDistance = camDistance * CharacterScale.For(PowerLevel);
        }

        ChooseTable(center.name);
        if (botBG is null)
        {
            return;
        }

        foreach (var group in data)
        {
            for (var i = 0; i < group.num; i++)
            {
                if (!TrySpawnPoint(center.position, range, out var point))
                {
                    Debug.Log($"No walkable spot near {center.name} after {SpawnTries} tries; one bot less");
                    continue;
                }

                var bot = Instantiate(botBG, point, Quaternion.Identity, transform).GetComponent<BotRandomRun>();
                if (bot is null)
                {
                    continue;
                }

                bot.center = center;
                bot.cornerMap = cornerMap;
                bot.colorTxt = group.color;
                bot.minLevel = group.minLevel;
                bot.maxLevel = group.maxLevel;
            }
        }
    }

    /// <summary>Books a kill by the player and pays it at once, popping the money up at <paramref name="pos"/>.</summary>
    public void StoreKilledMoney(float num, Transform? pos)
    {
        money += num;
        Debug.Log(money.ToString(CultureInfo.InvariantCulture));
        enemyKilled++;
        GameManager.instance?.UpdateMoney(num, pos);
    }

    /// <summary>The plain end-of-run bonus.</summary>
    public void Notks() => GameManager.instance?.UpdateMoney(Bonus(), null);

    /// <summary>Five times the run's money and bonus for a rewarded ad; the kills were paid once already.</summary>
    public void GetX5MoneyReward()
    {
        RewardedAd.Show(
            () =>
            {
                GameManager.instance?.UpdateMoney(money * 4f + Bonus() * 5f, null);
                ExitBattleGround();
            },
            () => UIManager.instance?.NoAdsNotice(),
            AdPlacements.X5MoneyBattleGround);
    }

    /// <summary>Back to the arena's entrance (alive again), the popup closed and the arena emptied.</summary>
    public void ExitBattleGround()
    {
        if (Player is { respawnPos: { } entrance } player)
        {
            player.Teleport(entrance);
        }

        popUp?.SetActive(false);
        Clear();
    }

    /// <summary>Ends the run: the arena camera off and every bot gone.</summary>
    public void Clear()
    {
        isFighting = false;
        bgCam?.SetActive(false);
        for (var i = transform.childCount - 1; i >= 0; i--)
        {
            Destroy(transform.GetChild(i).gameObject);
        }
    }

    protected override void Awake()
    {
        instance = this;
        fakeName ??= Resources.Load<FakeName>(FakeName.ResourcePath);
    }

    protected override void Start()
    {
        if (BgView is { } view)
        {
            camDistance = view.cameraDistance;
        }
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    // An unknown centre falls back to the first arena rather than leave the table empty.
    private void ChooseTable(string centre)
    {
        switch (centre)
        {
            case FirstArena:
                data = map1;
                break;
            case SecondArena:
                data = map2;
                break;
            default:
                if (data.Length == 0)
                {
                    Debug.Log($"Unknown arena centre \"{centre}\"; using the bots of {FirstArena}");
                    data = map1;
                }

                break;
        }
    }

    private static bool TrySpawnPoint(Vector3 centre, float range, out Vector3 point)
    {
        for (var i = 0; i < SpawnTries; i++)
        {
            if (NavMesh.SamplePosition(centre + GameRandom.insideUnitSphere * range, out var hit, SpawnSnap, NavMesh.AllAreas))
            {
                point = hit.position;
                return true;
            }
        }

        point = default;
        return false;
    }
}
