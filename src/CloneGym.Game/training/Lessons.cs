/*
 * Runs one exercise machine from its saved level to its upgrade button. Awake loads the shared
 * table and fills info with this exercise's rows, Start hooks UpgradeLessons to the button, and
 * Update keeps the button matched to the balance. A purchase takes the money, raises and saves
 * currentLevel, then notifies listeners and redraws through UpdateToUI. Levels count from 1 while
 * info counts from 0, so Current needs currentLevel to lie between 1 and info.Length.
 */
using CloneGym.Engine.Content;

namespace CloneGym.Game.Training;

/// <summary>One exercise machine: its level, its per-level rows, its upgrade and its button.</summary>
public sealed class Lessons : Behaviour
{
    public const int MaxLevel = Data.MaxLevel;

    public Data? dataLessons;
    public int levelUnlock;
    public bool unlocked;
    public int currentLevel;
    public typeLessons type;
    public IDLessons ID;
    /// <summary>
    /// One row per level: level 1 reads info[0], level 2 reads info[1]. Awake sizes it and FillRows
    /// writes it.
    /// </summary>
    public TakeData[] info = [];
    public UpgradeInfo? upgradeBtn;

    /// <summary>Raised after every upgrade; clones training here re-read their pay.</summary>
    public event Action? OnUpgrade;

    public GameObject? upgradeEff;

    public Data? data => dataLessons;

    /// <summary>The saved-state key of this exercise's level.</summary>
    public string LevelKey => SavedKeys.Level(name);

    /// <summary>The row of the current level: the next upgrade's price and what a repetition pays.</summary>
    public TakeData Current => info[currentLevel - 1];

    /// <summary>
    /// Buys one level if the balance covers the price. At the top level, without a GameManager or
    /// with too little money it returns before changing anything.
    /// </summary>
    public void UpgradeLessons()
    {
        if (currentLevel > MaxLevel - 1)
        {
            return;
        }

        var game = GameManager.instance;
        // Read before currentLevel rises, because Current then moves on to the next level's row.
        var p = Current.price;
        if (game is null || game.money < p)
        {
            return;
        }

        game.UpdateMoney(-p, null);
        if (TutorialController.currentState == TutorialSteps.BuyUpgrade && TutorialController.instance is { } tutorial)
        {
            tutorial.NextState();
        }

        currentLevel++;
        if (upgradeEff is not null)
        {
            Instantiate(upgradeEff, transform);
        }

        // Saved before OnUpgrade is raised, so listeners run with the new level both in the field
        // and in the saved state.
        SavedState.SetInt(LevelKey, currentLevel);
        FillRows();
        PulseIcon();
        if (upgradeBtn?.effBuy is { } effBuy)
        {
            // Stopping first lets a quick second purchase restart the effect from its beginning.
            effBuy.Stop();
            effBuy.Play();
        }

        AnalyticManager.LogEventUpgrade(type.ToString(), name, currentLevel);
        SoundManager.instance?.PlaySound(SoundIds.Upgrade);
        game.GetLevelLessons();
        OnUpgrade?.Invoke();
        UpdateToUI();
    }

    /// <summary>
    /// Redraws the button for one of three states: locked, at the top level, or open for upgrades.
    /// The first two return early.
    /// </summary>
    public void UpdateToUI()
    {
        var view = upgradeBtn;
        if (view is null)
        {
            return;
        }

        view.iconLockLesson?.SetActive(!unlocked);
        view.iconLesson?.SetActive(unlocked);
        var ui = UIManager.instance;
        if (!unlocked)
        {
            SetBackground(ui?.bgLockBtn);
            SetReacts(false);
            view.ShowLocked(levelUnlock);
            view.bgMoney?.SetActive(false);
            view.bgMax?.SetActive(false);
            return;
        }

        view.ShowUnlocked();
        // Each star stands for ten levels. Level 37 gives x = 3.7 and n = 3: stars 0 to 2 are full
        // and star 3 fills to about 0.7.
        var x = currentLevel / 10f;
        var n = (int)x;
        for (var i = 0; i < n && i < view.fillStars.Length; i++)
        {
            // A fill still running from a quick earlier purchase would pull the star back.
            view.fillStars[i].KillTweens();
            view.fillStars[i].fillAmount = 1f;
        }

        if (view.nextStar is { } next)
        {
            next.fillAmount = currentLevel >= MaxLevel ? 1f : x - n;
        }

        // Leaving here at the top level also keeps the code below from indexing a star past the
        // full ones or showing another price.
        if (currentLevel >= MaxLevel)
        {
            view.bgMoney?.SetActive(false);
            view.bgMax?.SetActive(true);
            SetBackground(ui?.bgMaxUpgradeBtn);
            SetReacts(false);
            return;
        }

        // Every repetition redraws the button: a star already at its fill needs no new tween.
        var star = view.fillStars[n];
        if (star.fillAmount != x - n)
        {
            star.KillTweens();
            star.TweenFill(x - n, 0.1f);
        }
        if (view.price is not null)
        {
            CurrencyManager.Show(view.price, Current.price);
        }

        view.bgMoney?.SetActive(true);
        view.bgMax?.SetActive(false);
    }

    protected override void Awake()
    {
        dataLessons = Resources.Load<Data>(Data.ResourcePath);
        // Sized before FillRows, which copies no further than info.Length and would write nothing
        // into the initial empty array.
        info = new TakeData[RowsOf(dataLessons).Count];
        FillRows();
    }

    protected override void Start()
    {
        upgradeBtn?.btn?.onClick.AddListener(UpgradeLessons);
        UpdateToUI();
    }

    protected override void Update()
    {
        if (currentLevel >= MaxLevel || currentLevel < 1 || GameManager.instance is not { } game)
        {
            return;
        }

        // A balance equal to the price is enough, the same limit UpgradeLessons applies.
        var affordable = game.money >= Current.price;
        var ui = UIManager.instance;
        SetBackground(affordable ? ui?.bgAvailableBtn : ui?.bgLockBtn);
        SetReacts(affordable);
        upgradeBtn?.ShowAffordable(affordable);
    }

    private List<Entity> RowsOf(Data table) => type switch
    {
        typeLessons.Legs => table.Legs,
        typeLessons.Body => table.Body,
        _ => table.Arms,
    };

    private void FillRows()
    {
        // A table row holds a level for several exercises; ID picks this one's slot. The (int)
        // cast makes the enum's numeric values matter.
        var rows = RowsOf(dataLessons!);
        for (var k = 0; k < rows.Count && k < info.Length; k++)
        {
            info[k] = rows[k].ToTakeData((int)ID);
        }
    }

    private void PulseIcon()
    {
        var ui = UIManager.instance;
        var icon = type switch
        {
            typeLessons.Body => ui?.ic_heart,
            typeLessons.Legs => ui?.ic_speed,
            _ => ui?.ic_attack,
        };
        if (icon is null)
        {
            return;
        }

        icon.Pulse(1.2f);
    }

    private void SetBackground(Sprite? sprite)
    {
        // A null sprite, as when there is no UIManager, leaves the present background in place.
        if (upgradeBtn?.imgButton is not { } image || sprite is null)
        {
            return;
        }

        // Runs every frame: a background already showing at its native size is left alone,
        // which spares the layout a pass per button per frame.
        if (image.sprite == sprite && image.rectTransform.sizeDelta == new Vector2(sprite.width, sprite.height))
        {
            return;
        }

        image.sprite = sprite;
        image.SetNativeSize();
    }

    private void SetReacts(bool reacts)
    {
        if (upgradeBtn?.btn is { } button)
        {
            button.interactable = reacts;
        }
    }
}
