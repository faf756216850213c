namespace CloneGym.Game.Ui;

/// <summary>The hub's UI controller: main panels, shared templates, the fight cooldown and the interstitial timer.</summary>
public sealed class UIManager : Behaviour
{
    public const string FightScene = "TempFightingScene";
    public const float FightCooldown = 90f;

    /// <summary>The interstitial badge shows for this many seconds before its ad.</summary>
    public const float InterBadgeLead = 6f;

    public static UIManager? instance;

    public Transform? mainUI;
    public Transform? trainingPopUp;
    public GameObject? mainControl;
    public GameObject? reviveUI;
    public GameObject? UnlockCam;
    public Transform? UINotiHolder;
    public GameObject? NotiCollect;
    public GameObject? NotiNoAds;

    /// <summary>A tournament fight may start without an ad.</summary>
    public static bool availableFight;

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

    public void AnimBtn(Transform btn)
    {
        btn.localScale = Vector3.One;
        btn.TweenScale(0.9f, 0.1f).OnComplete(() => btn.TweenScale(1f, 0.1f));
    }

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
            "EnterFight");
    }

    public void QuitGame() => Application.Quit();

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        delayFight = RemainingCooldown();
        availableFight = SavedState.GetInt("fight", 1) == 1;
        if (MaxManager.instance is { } ads)
        {
            delayAfkInter = ads.DefaultTimeInter;
        }
    }

    protected override void Update()
    {
        InterstitialCountdown();
        FightCooldownStep();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            SavedState.SetString("offline", OfflineStamp.Format(Runtime.Current.Clock.Now));
        }
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    // A fight's end is stamped with the result, so the cooldown counts from then, through pauses,
    // closed games and crashes alike; the pause stamp is only for saves from before that.
    private static float RemainingCooldown()
    {
        if (FightEndStamp.Has)
        {
            return FightEndStamp.Remaining(FightCooldown);
        }

        var left = SavedState.GetFloat("delayFight", FightCooldown) - CurrencyManager.Offline(SavedState.GetString("offline", ""));
        if (left > FightCooldown)
        {
            Debug.Log($"A saved fight cooldown of {left} s is longer than {FightCooldown} s: {FightCooldown} s is left");
            return FightCooldown;
        }

        return left;
    }

    private void InterstitialCountdown()
    {
        if (CdInter is null)
        {
            return;
        }

        var level = GameManager.instance?.player?.level ?? 1;
        if (MaxManager.instance is not null && level > 1)
        {
            CdInter.SetActive(delayAfkInter <= InterBadgeLead);
            if (!CdInter.activeSelf)
            {
                delayAfkInter -= Time.deltaTime;
            }
        }
        else
        {
            CdInter.SetActive(false);
        }
    }

    private void FightCooldownStep()
    {
        if (availableFight)
        {
            return;
        }

        if (delayFight > 0f)
        {
            delayFight -= Time.deltaTime;
            SavedState.SetFloat("delayFight", delayFight);
        }
        else
        {
            SavedState.DeleteKey("delayFight");
            availableFight = true;
        }
    }
}
