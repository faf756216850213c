using CloneGym.Engine.Content;

using CloneGym.Game.Core;

namespace CloneGym.Game.Training;

/// <summary>
/// The hub's economy: the balance and its labels, payments with their pop-up, and the level
/// aggregation of the nine exercises into the player's levels, income and body form.
/// </summary>
public sealed class GameManager : Behaviour
{
    public const float StartMoney = 200f;

    public DataChar? dataChar;
    public Tournament? tournamentData;
    public static GameManager? instance;
    public float money;
    public Sprite? icon;
    public Text? moneyTxt;
    public float moneyPerSec;
    public Text? moneyPerSecTxt;

    /// <summary>The player's object: the same player as <see cref="player"/>.</summary>
    public Transform? Player => player?.transform;

    public GameObject? Doppelganger;
    public List<Animator> animDopp = [];
    public List<Lessons> Arms = [];
    public List<Lessons> Legs = [];
    public List<Lessons> Body = [];
    public int countDopp;
    public AudioClip? clip;

    /// <summary>Income multiplier of the doubled-income booster: 1, or 2 while it runs.</summary>
    public static float boosterX2Money = 1f;

    public int countLesson;

    /// <summary>The player, the one reference every hub part reaches it through.</summary>
    public CharacterControl? player;

    public BattleGroundReveal? battleGroundReveal;

    public DataChar? data => dataChar;

    public Tournament? dataT => tournamentData;

    public static void ActiveX2Money() => boosterX2Money = 2f;

    public static void DeActiveX2Money() => boosterX2Money = 1f;

    /// <summary>Pays (positive) or charges (negative); callers that charge check the balance first.</summary>
    public void UpdateMoney(float num, Transform? pos)
    {
        money += num;
        if (num > 0f && pos is not null)
        {
            PopUpMoney(num, pos);
        }
        else if (num > 0f)
        {
            MoneyEffects.FlyCoins(this);
        }

        SoundManager.instance?.PlayOneShot(clip, 0.7f);
        SavedState.SetFloat(SavedKeys.Money, money);
        ShowMoney();
    }

    public void PopUpMoney(float num, Transform pos) => MoneyEffects.PopUp(this, num, pos);

    /// <summary>Adds the nine exercise levels up; from the third call on also the income, power and muscle level.</summary>
    public void GetLevelLessons()
    {
        moneyPerSec = 0f;
        countLesson++;
        if (player is not null)
        {
            player.levelArms = SumLevels(Arms);
            player.levelLegs = SumLevels(Legs);
            player.LevelBody = SumLevels(Body);
            if (countLesson >= 3)
            {
                Aggregate(player);
            }
        }

        if (moneyPerSecTxt is not null)
        {
            moneyPerSecTxt.text = CurrencyManager.Convert(moneyPerSec) + "/s";
        }
    }

    protected override void Awake()
    {
        instance = this;
        battleGroundReveal ??= GetComponent<BattleGroundReveal>();
        money = SavedState.GetFloat(SavedKeys.Money, StartMoney);
        ShowMoney();
        if (dataChar is null)
        {
            dataChar = Resources.Load<DataChar>(DataChar.ResourcePath);
            tournamentData = Resources.Load<Tournament>(Tournament.ResourcePath);
        }
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    private static int SumLevels(List<Lessons> lessons)
    {
        var sum = 0;
        foreach (var lesson in lessons)
        {
            sum += lesson.currentLevel;
        }

        return sum;
    }

    private static float IncomeOf(Lessons lesson) =>
        lesson.currentLevel > 0 ? lesson.info[lesson.currentLevel - 1].income : 0f;

    private void Aggregate(CharacterControl stats)
    {
        for (var i = 0; i < Body.Count; i++)
        {
            moneyPerSec += IncomeOf(Arms[i]);
            moneyPerSec += IncomeOf(Legs[i]);
            moneyPerSec += IncomeOf(Body[i]);
        }

        var s = stats.levelArms + stats.levelLegs + stats.LevelBody;
        stats.levelPlayer = s / 3;
        battleGroundReveal?.OnPowerLevel(stats.levelPlayer);

        var row = s < 3 ? 0 : stats.levelPlayer - 1;
        stats.levelMuscle = dataChar!.Sheet1[row].LevelMuscle;
        SavedState.SetInt(SavedKeys.LevelMuscle, stats.levelMuscle);
        EventDispatcher.PostSavedSkin();

        stats.UpdateToUI();
    }

    private void ShowMoney()
    {
        if (moneyTxt is not null)
        {
            CurrencyManager.Show(moneyTxt, money);
        }
    }
}
