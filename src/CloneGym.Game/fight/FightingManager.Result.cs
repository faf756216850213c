namespace CloneGym.Game.Fight;

/// <summary>
/// The end of a fight: the victory or defeat screen and the player's choice on it. The chapter,
/// the reward and the cooldown are saved together the moment the result is known, so quitting on
/// the result screen neither loses nor doubles anything; the five-times offer adds the rest
/// when its ad completes.
/// </summary>
public sealed partial class FightingManager
{
    public const string X5Placement = AdPlacements.X5EndFighting;
    public const float ResultDelay = 2f;
    public const int AdMultiplier = 5;

    public GameObject? EndingUI;
    public Text? moneyVictoryTxt;
    public Text? moneyLoseTxt;
    public GameObject? notiNoads;
    public Transform? FightingUI;

    [NotCopied]
    private bool _resultShown;

    [NotCopied]
    private bool _choiceMade;

    public void CheckWin() => Invoke(YouWin, ResultDelay);

    public void CheckLose() => Invoke(YouLose, ResultDelay);

    public void OnClick(bool isAds)
    {
        if (!_resultShown || _choiceMade)
        {
            return;
        }

        if (!isAds)
        {
            _choiceMade = true;

            // The plain exit is where the tournament shows its interstitial; the scene goes on loading under it.
            MaxManager.instance?.ShowInter(AdPlacements.None);
            SceneManager.LoadScene(LoadingSceneName);
            return;
        }

        MaxManager.instance?.ShowReward(
            () =>
            {
                if (_choiceMade)
                {
                    return;
                }

                _choiceMade = true;
                Pay(reward * (AdMultiplier - 1));
                SceneManager.LoadScene(LoadingSceneName);
            },
            NoAds,
            X5Placement);
    }

    private void YouWin()
    {
        if (_resultShown || tournamentData is null || chapter < 1)
        {
            return;
        }

        ShowPanel(0);
        var row = FightNumbers.Opponent(tournamentData.Sheet1[chapter - 1], chapter);
        reward = row.Win;
        if (moneyVictoryTxt is not null)
        {
            moneyVictoryTxt.text = CurrencyManager.Convert(reward);
        }

        var won = chapter;
        chapter += 1;
        AnalyticManager.LogEventWinMiniGame(won, SavedState.GetInt("levelArms", 1), SavedState.GetInt("levelLegs", 1), SavedState.GetInt("LevelBody", 1));
        SavedState.DeleteKey("oppHair");
        SavedState.DeleteKey("oppBeard");
        SavedState.DeleteKey("oppTrouser");
        SavedState.SetInt("levelEnemy", chapter);
        Commit();
    }

    private void YouLose()
    {
        if (_resultShown || tournamentData is null || chapter < 1)
        {
            return;
        }

        ShowPanel(1);
        reward = FightNumbers.Opponent(tournamentData.Sheet1[chapter - 1], chapter).Lose;
        AnalyticManager.LogEventLoseMiniGame(chapter - 1, SavedState.GetInt("levelArms", 1), SavedState.GetInt("levelLegs", 1), SavedState.GetInt("LevelBody", 1));
        if (moneyLoseTxt is not null)
        {
            moneyLoseTxt.text = CurrencyManager.Convert(reward);
        }

        Commit();
    }

    private void ShowPanel(int child)
    {
        _resultShown = true;
        if (EndingUI is null)
        {
            return;
        }

        EndingUI.SetActive(true);
        for (var i = 0; i < EndingUI.transform.childCount; i++)
        {
            EndingUI.transform.GetChild(i).gameObject.SetActive(i == child);
        }
    }

    // Written in the frame the result shows; the frame's end commits them in one transaction.
    private void Commit()
    {
        Pay(reward);
        SavedState.SetInt("fight", 0);
        FightEndStamp.Record();
    }

    // The hub starts a new balance at 200; reading it with another default would wipe that on a first fight.
    private static void Pay(float amount) =>
        SavedState.SetFloat("money", SavedState.GetFloat("money", GameManager.StartMoney) + amount);

    private void NoAds()
    {
        if (notiNoads is not null && FightingUI is not null)
        {
            Instantiate(notiNoads, FightingUI);
        }
    }
}
