/*
 * Handles presses on the three booster buttons and decides from the player's level which of them
 * show. A press stores the run's length and starts the booster, at once on the free use or from
 * the completion action of a rewarded ad. Update then hands over to the status methods in the
 * other half of the class, which count the run down. Start must load the saved first-use flags
 * before the buttons are bound, because the press handlers branch on them.
 */
namespace CloneGym.Game.Ads;

/// <summary>
/// The three booster buttons: auto click and x2 income (free the first time, then a rewarded ad)
/// and bonus money (always an ad), shown as the player levels up.
/// </summary>
public sealed partial class BoosterManager : Behaviour
{
    public const float FreeRunTime = 30f;
    public const int TimedBoostersLevel = 2;
    public const int BonusMoneyLevel = 3;

    public float defaultTimeAutoClick;
    public float defaultTimeX2Money;
    public float multipleMoney;
    public float timeAutoClick;
    public float timeX2Money;
    public float BonusMoney;
    public GameObject? GoX2Income;
    public GameObject? GoAutoClick;
    public GameObject? GoBonusMoney;
    public bool firstTimeAutoClick;
    public bool firstTimeX2Money;
    public float tempAutoClick;
    public float tempX2Money;

    /// <summary>The player whose level opens the buttons.</summary>
    public CharacterControl? player;

    public void AutoClickBtn()
    {
        // Keeps the full length of the coming run, which the ring later divides by. It must be
        // read before the countdown begins.
        tempAutoClick = timeAutoClick;
        if (firstTimeAutoClick)
        {
            // Moves the tutorial on only if it is waiting for this very press; otherwise the free
            // use leaves its step alone.
            if (TutorialController.currentState == TutorialSteps.FreeAutoClick)
            {
                TutorialController.instance?.NextState();
            }

            GoAutoClick?.transform.KillTweens();
            firstTimeAutoClick = false;
            // The saved 1 makes SetTime treat the free use as spent on later starts, which also
            // selects the default time over the free 30 seconds.
            SavedState.SetInt(SavedKeys.FirstTimeUseTimeAutoClick, 1);
            SpamClickTilldie.ActiveAutoClick();
            return;
        }

        // The booster starts only once the reward is earned. If the ad cannot be shown the player
        // gets the no-ads notice, and if it is closed early neither action runs.
        MaxManager.instance?.ShowReward(
            () =>
            {
                GoAutoClick?.transform.KillTweens();
                SpamClickTilldie.ActiveAutoClick();
            },
            NoAds,
            AdPlacements.AutoClick);
    }

    /// <summary>
    /// Follows the same path as AutoClickBtn, without a tutorial step.
    /// </summary>
    public void X2MoneyBtn()
    {
        tempX2Money = timeX2Money;
        if (firstTimeX2Money)
        {
            GoX2Income?.transform.KillTweens();
            firstTimeX2Money = false;
            SavedState.SetInt(SavedKeys.FirstTimeUseTimeX2Money, 1);
            GameManager.ActiveX2Money();
            return;
        }

        MaxManager.instance?.ShowReward(
            () =>
            {
                GoX2Income?.transform.KillTweens();
                GameManager.ActiveX2Money();
            },
            NoAds,
            AdPlacements.X2Money);
    }

    /// <summary>
    /// BonusMoney is read when the ad completes, not when the button is pressed, so the sum paid is
    /// the latest one Update has worked out.
    /// </summary>
    public void BonusMoneyBtn() =>
        MaxManager.instance?.ShowReward(() => GameManager.instance?.UpdateMoney(BonusMoney, null), NoAds, AdPlacements.BonusMoney);

    protected override void Start()
    {
        SetTime();
        Bind(GoAutoClick, AutoClickBtn);
        Bind(GoX2Income, X2MoneyBtn);
        Bind(GoBonusMoney, BonusMoneyBtn);
    }

    protected override void Update()
    {
        // Without a player the level counts as 1, which hides all three buttons.
        var level = player?.level ?? 1;
        if (level >= BonusMoneyLevel)
        {
            GoBonusMoney?.SetActive(true);
            // The bonus follows current income: at 50 money per second and a multiple of 10 it
            // would be 500.
            BonusMoney = (GameManager.instance?.moneyPerSec ?? 0f) * multipleMoney;
            if (GoBonusMoney is not null && GoBonusMoney.transform.GetChild(0).GetComponent<Text>() is { } amount)
            {
                CurrencyManager.Show(amount, BonusMoney);
            }
        }
        else
        {
            GoBonusMoney?.SetActive(false);
            // Level 1 hides everything and returns, so no timer moves; level 2 hides only the
            // bonus and goes on to the timed boosters.
            if (level < TimedBoostersLevel)
            {
                GoX2Income?.SetActive(false);
                GoAutoClick?.SetActive(false);
                return;
            }
        }

        X2IncomeStatus();
        AutoClickStatus();
        GoX2Income?.SetActive(true);
        GoAutoClick?.SetActive(true);
    }

    private static void Bind(GameObject? go, Action handler) => go?.GetComponent<Button>()?.onClick.AddListener(handler);

    private static void NoAds() => UIManager.instance?.NoAdsNotice();

    private void SetTime()
    {
        // A missing key reads as 0, so a new save starts with both free uses available.
        firstTimeAutoClick = SavedState.GetInt(SavedKeys.FirstTimeUseTimeAutoClick, 0) == 0;
        firstTimeX2Money = SavedState.GetInt(SavedKeys.FirstTimeUseTimeX2Money, 0) == 0;
        timeAutoClick = firstTimeAutoClick ? FreeRunTime : defaultTimeAutoClick;
        timeX2Money = firstTimeX2Money ? FreeRunTime : defaultTimeX2Money;
    }
}
