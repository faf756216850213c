namespace CloneGym.Game.Ui;

/// <summary>The hub's UI controller: main panels, shared templates, the fight cooldown and the interstitial timer.</summary>
public sealed class UIManager : Behaviour
{
    public static UIManager? instance;

    /// <summary>A tournament fight may start without an ad.</summary>
    public static bool availableFight;

    public Transform? mainUI;
    public Transform? trainingPopUp;
    public GameObject? mainControl;
    public GameObject? reviveUI;
    public GameObject? UnlockCam;
    public Transform? UINotiHolder;
    public GameObject? NotiCollect;
    public GameObject? NotiNoAds;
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
    public float delayFight = 90f;
    public GameObject? CdInter;

    public void toggleMainControl(bool isActive) => mainControl?.SetActive(isActive);

    /// <summary>Spawns the short notice under the main UI with the given text.</summary>
    public void notification(string text)
    {
    }

    public void ShowPopUPRevive() => reviveUI?.SetActive(true);

    public void AnimBtn(Transform btn)
    {
    }

    public void GoToFightScene()
    {
    }

    public void QuitGame() => Application.Quit();

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }
}
