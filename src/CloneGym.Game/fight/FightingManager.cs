/*
 * Prepares a tournament fight in the order the engine calls it: Awake loads the two tables,
 * OnEnable resets the shared flags, spawns both fighters from them and makes each the other's
 * target, and Start begins the countdown. The player's OnFinish leads to CheckWin and the
 * opponent's to CheckLose, which after a delay show the result, pay it and save the next chapter.
 * The static fields outlive the scene and are read elsewhere: SpamFighting speeds up playerAnim
 * and stops taking taps once ENDING is set.
 */
using CloneGym.Engine.Content;

namespace CloneGym.Game.Fight;

/// <summary>
/// Runs one tournament fight: sets both fighters up from the saved levels and the chapter's row,
/// counts down 3-2-1, turns the first finish into the victory or defeat screen and leaves
/// through the loading scene. There is no game manager here: the chapter, the balance and the
/// cooldown go straight into the saved state.
/// </summary>
public sealed partial class FightingManager : Behaviour
{
    public const string LoadingSceneName = "LoadingScene";

    public static FightingManager? instance;
    public static bool STARTED;
    public static bool ENDING;
    public static Animator? playerAnim;

    public DataChar? dataChar;
    public Tournament? tournamentData;
    public GameObject? MainChar;
    public GameObject[] opponents = [];
    public Transform? pos1;
    public Transform? pos2;
    public UIStatus? statusMain;
    public UIStatus? statusEnemy;
    public Transform? iconPlayer;
    public Transform? iconEnemy;
    public FighterStat? stat;
    public FighterStat? EnemyStat;
    /// <summary>
    /// Counts from 1, so its table row and opponent sit at chapter - 1; below 1 there is nothing to
    /// fight, and YouWin and YouLose then do nothing.
    /// </summary>
    public int chapter = 1;
    public float reward;

    protected override void Awake()
    {
        instance = this;
        dataChar = Resources.Load<DataChar>(DataChar.ResourcePath);
        tournamentData = Resources.Load<Tournament>(Tournament.ResourcePath);
    }

    protected override void OnEnable()
    {
        // Statics keep their values across scene loads, so without this reset a second fight would
        // begin with the flags of the last one.
        STARTED = false;
        ENDING = false;
        SetUpPlayer();
        SetUpOpponent();
        if (stat is not null && EnemyStat is not null)
        {
            stat.Target = EnemyStat;
            EnemyStat.Target = stat;
        }
    }

    protected override void Start() => CountdownStep();

    protected override void OnDestroy()
    {
        // A newer manager may have taken over instance in its own Awake; the check keeps this one
        // from wiping that manager's references.
        if (instance == this)
        {
            instance = null;
            playerAnim = null;
        }
    }

    private void SetUpPlayer()
    {
        if (MainChar is null || pos1 is null)
        {
            return;
        }

        stat = Spawn(MainChar, pos1, Quaternion.Identity, statusMain);
        playerAnim = stat?.anim;
        var body = SavedState.GetInt("LevelBody", 1);
        var arms = SavedState.GetInt("levelArms", 1);
        var legs = SavedState.GetInt("levelLegs", 1);
        var muscle = SavedState.GetInt("levelMuscle", 1);
        AnalyticManager.LogEventEnterFight(arms, legs, body);
        if (stat is null)
        {
            return;
        }

        // Must come before SpawnToIcon, which reads levelMuscle off the fighter to size the
        // portrait.
        stat.levelMuscle = muscle;
        SpawnToIcon(MainChar, iconPlayer, stat);
        EventDispatcher.instance.PostEvent(EventID.OnChangeSkin, new MessageSkin { idSKin = FightNumbers.Form(muscle) - 1 });
        playerAnim?.Play(FighterStat.Idle);
        // Each stat follows its own body part: with body 3, arms 7 and legs 2, HP comes from the
        // row for level 3, attack from level 7 and speed from level 2. Without a table the fighter
        // keeps the prefab's numbers.
        if (dataChar is { Sheet1.Count: > 0 } table)
        {
            stat.maxHP = table.Sheet1[FightNumbers.CharRow(table, body)].HP;
            stat.attack = table.Sheet1[FightNumbers.CharRow(table, arms)].Attack;
            stat.atkSpeed = table.Sheet1[FightNumbers.CharRow(table, legs)].Speed;
        }

        stat.OnFinish += CheckWin;
    }

    private void SetUpOpponent()
    {
        // The saved chapter is fitted to the chapters that can be fought: 20 rows with 15
        // opponents give 15. An empty slot in opponents leaves the fight without an enemy and
        // EnemyStat unset.
        chapter = FightNumbers.Chapter(SavedState.GetInt("levelEnemy", 1), FightableChapters);
        if (pos2 is null || chapter < 1 || opponents[chapter - 1] is not { } template)
        {
            return;
        }

        EnemyStat = Spawn(template, pos2, Vec.Euler(0f, 180f, 0f), statusEnemy);
        if (EnemyStat is null)
        {
            return;
        }

        EnemyStat.anim?.Play(FighterStat.Idle);
        EnemyStat.OnFinish += CheckLose;
        var row = FightNumbers.Opponent(tournamentData!.Sheet1[chapter - 1], chapter);
        EnemyStat.gameObject.name = row.oppName;
        EnemyStat.maxHP = row.HP;
        EnemyStat.attack = row.Attack;
        EnemyStat.atkSpeed = row.Speed;
        SpawnToIcon(template, iconEnemy, EnemyStat);
    }

    /// <summary>Chapters that have both a table row and an opponent.</summary>
    private int FightableChapters => Math.Min(tournamentData?.Sheet1.Count ?? 0, opponents.Length);

    private static FighterStat? Spawn(GameObject template, Transform at, Quaternion rotation, UIStatus? panel)
    {
        var copy = Instantiate(template, at.position, rotation, at);
        var fighter = copy.GetComponent<FighterStat>();
        if (fighter is null)
        {
            return null;
        }

        // The panel is assigned before the component is enabled, so a fighter disabled in its
        // template already has it when it wakes.
        fighter.status = panel;
        fighter.enabled = true;
        return fighter;
    }

    private static void SpawnToIcon(GameObject template, Transform? anchor, FighterStat fighter)
    {
        if (anchor is null)
        {
            return;
        }

        var portrait = Instantiate(template, anchor);
        // No scale for this muscle level means the portrait keeps the template's own size.
        if (FightNumbers.PortraitScale(fighter.levelMuscle) is { } scale)
        {
            portrait.transform.localScale = new Vector3(scale);
        }
    }
}
