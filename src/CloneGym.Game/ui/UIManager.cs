using CloneGym.Game.Core;
namespace CloneGym.Game.Ui;

/// <summary>
/// The hub's UI controller: the main panels and shared templates, fight entry, notices and button
/// presses. The fight cooldown and the interstitial countdown beside it
/// (<see cref="FightCooldownTimer"/>, <see cref="InterstitialTimer"/>) keep their values here.
/// </summary>
public sealed class UIManager : Behaviour
{
    public const string FightScene = "TempFightingScene";
    public const float FightCooldown = 90f;

    public static UIManager? instance;

    public Transform? mainUI;
    public Transform? trainingPopUp;
    public GameObject? mainControl;
    public GameObject? reviveUI;
    public GameObject? UnlockCam;
    public GameObject? NotiCollect;

    /// <summary>Money pop-ups that have finished, kept to be shown again.</summary>
    [NotCopied]
    internal PopUpPool? collectPool;
    public GameObject? NotiNoAds;

    /// <summary>A tournament fight may start without an ad.</summary>
    public static bool availableFight;

    /// <summary>Seconds until the interstitial badge shows.</summary>
    public float delayAfkInter;
    public GameObject? newMusclePopUP;
    public Sprite? bgMaxUpgradeBtn;
    public Sprite? bgAvailableBtn;
    public Sprite? bgLockBtn;
    public Sprite? ic_lock;
    public Transform? ic_heart;
    public Transform? ic_attack;
    public Transform? ic_speed;
    public GameObject? EffBuyUpgrade;

    /// <summary>The burst of coins that flies to the balance when a lump of money is paid.</summary>
    public GameObject? CoinBurst;
    /// <summary>Seconds left of the fight cooldown.</summary>
    public float delayFight = FightCooldown;
    public GameObject? CdInter;

    public void toggleMainControl(bool isActive) => mainControl?.SetActive(isActive);

    /// <summary>Spawns the short notice under the main UI with the given text.</summary>
    public void notification(string text)
    {
        if (NotiNoAds is null || mainUI is null)
        {
            return;
        }

        var notice = Instantiate(NotiNoAds, mainUI);
        var label = notice.GetComponent<Text>();
        if (label is not null)
        {
            label.text = text;
        }
    }

    /// <summary>The no-ads notice with the wording the template was built with.</summary>
    public void NoAdsNotice()
    {
        if (NotiNoAds is not null && mainUI is not null)
        {
            Instantiate(NotiNoAds, mainUI);
        }
    }

    public void ShowPopUPRevive() => reviveUI?.SetActive(true);

    public void AnimBtn(Transform btn) => btn.Pulse(0.9f);

    public void GoToFightScene()
    {
        if (!Runtime.Current.Scenes.Names.Contains(FightScene))
        {
            Debug.Log("The fight scene \"" + FightScene + "\" is not in this build");
            return;
        }

        if (availableFight)
        {
            SceneManager.LoadScene(FightScene);
            return;
        }

        MaxManager.instance?.ShowReward(
            () =>
            {
                delayFight = FightCooldown;
                SceneManager.LoadScene(FightScene);
            },
            NoAdsNotice,
            AdPlacements.EnterFight);
    }

    public void QuitGame() => Application.Quit();

    protected override void Awake() => instance = this;

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            SavedState.SetString(SavedKeys.Offline, OfflineStamp.Format(Runtime.Current.Clock.Now));
        }
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }
}
