namespace CloneGym.Game.Fight;

/// <summary>
/// The chapter board in the fight popup: the next opponent and its numbers, how far the player
/// is through the current tournament of five, and the fight button with its cooldown. It only
/// reads the saved chapter; the fight scene advances it.
/// </summary>
public sealed class TournamentUI : Behaviour
{
    /// <summary>The fight button's text when the fight is free.</summary>
    public const string FightText = "FIGHT";

    /// <summary>The character level whose numbers the end view shows: the top one.</summary>
    public const int TopCharacterLevel = 150;

    public int currentChapter = 1;
    public GameObject[] opponents = [];
    public Transform? showFacePos;
    public Text? health;
    public Text? attack;
    public Text? speed;
    public Text? oppName;
    public Sprite[] ic_tournaments = [];
    public Image? ic_tournament;
    public Transform? chapter;
    public Image? filledProgress;
    public GameObject? ButtonFight;
    public GameObject? EndText;
    public Sprite? available;
    public Sprite? notAvailable;

    protected override void OnEnable()
    {
        // The preview stands in the 3D world behind the board's open window.
        showFacePos?.parent?.gameObject.SetActive(true);
        currentChapter = SavedChapter();
        if (currentChapter < opponents.Length)
        {
            ButtonFight?.SetActive(true);
            EndText?.SetActive(false);
            if (showFacePos is { childCount: 0 } && opponents[currentChapter - 1] is { } template)
            {
                Instantiate(template, showFacePos);
            }

            FillChapter(currentChapter);
            return;
        }

        ButtonFight?.SetActive(false);
        EndText?.SetActive(true);
        if (showFacePos is { childCount: 0 } && GameManager.instance?.Doppelganger is { } clone)
        {
            Instantiate(clone, showFacePos);
        }

        FillEnd();
    }

    protected override void OnDisable()
    {
        if (showFacePos?.parent is { gameObject.destroyed: false } rig)
        {
            rig.gameObject.SetActive(false);
        }
    }

    protected override void Update()
    {
        if (ButtonFight is null || UIManager.instance is not { } ui)
        {
            return;
        }

        var free = UIManager.availableFight;
        if (ButtonFight.GetComponent<Image>() is { } image)
        {
            image.sprite = free ? available : notAvailable;
        }

        var t = ButtonFight.transform;
        if (t.childCount > 1)
        {
            t.GetChild(1).gameObject.SetActive(!free);
        }

        if (free)
        {
            ui.delayFight = UIManager.FightCooldown;
        }

        if (t.childCount > 0 && t.GetChild(0).GetComponent<Text>() is { } label)
        {
            label.text = free ? FightText : CurrencyManager.ConvertTime2((int)MathF.Max(0f, ui.delayFight));
        }
    }

    /// <summary>The saved chapter, 1 up to the end view's; a damaged value is brought back with one log line.</summary>
    private int SavedChapter()
    {
        var saved = SavedState.GetInt("levelEnemy", 1);
        var last = Math.Max(1, opponents.Length);
        if (saved >= 1 && saved <= last)
        {
            return saved;
        }

        var clamped = Math.Clamp(saved, 1, last);
        Debug.Log($"Saved chapter {saved} is outside 1 to {last}: the board shows chapter {clamped}");
        return clamped;
    }

    private void FillChapter(int c)
    {
        var cleared = (c - 1) % Tournament.ChaptersPerTournament;
        ShowCleared(cleared);
        if (filledProgress is not null)
        {
            filledProgress.fillAmount = cleared * 0.25f;
        }

        ShowIcon((c - 1) / Tournament.ChaptersPerTournament);
        var rows = GameManager.instance?.tournamentData?.Sheet1;
        if (rows is null || c > rows.Count)
        {
            Debug.Log($"No tournament row for chapter {c}: the board keeps its numbers");
            return;
        }

        var row = FightNumbers.Opponent(rows[c - 1], c);
        ShowStats(row.HP, row.Attack, row.Speed);
        if (oppName is not null)
        {
            oppName.text = row.oppName;
        }
    }

    private void FillEnd()
    {
        ShowCleared(chapter?.childCount ?? 0);
        if (filledProgress is not null)
        {
            filledProgress.fillAmount = 1f;
        }

        ShowIcon(ic_tournaments.Length - 1);
        var rows = GameManager.instance?.dataChar?.Sheet1;
        if (rows is { Count: > 0 })
        {
            var top = rows[Math.Min(TopCharacterLevel, rows.Count) - 1];
            ShowStats(top.HP, top.Attack, top.Speed);
        }
    }

    /// <summary>Stars the cleared marks and lights the one after them; with all five cleared none is lit.</summary>
    private void ShowCleared(int count)
    {
        if (chapter is null)
        {
            return;
        }

        for (var i = 0; i < chapter.childCount; i++)
        {
            var marker = chapter.GetChild(i);
            if (marker.childCount > 0)
            {
                marker.GetChild(0).gameObject.SetActive(i < count);
            }

            marker.Find("Current")?.gameObject.SetActive(i == count);
        }
    }

    private void ShowIcon(int index)
    {
        if (ic_tournament is not null && ic_tournaments.Length > 0)
        {
            ic_tournament.sprite = ic_tournaments[Math.Clamp(index, 0, ic_tournaments.Length - 1)];
        }
    }

    private void ShowStats(float hp, float atk, float spd)
    {
        if (health is not null)
        {
            health.text = CurrencyManager.Convert(hp);
        }

        if (attack is not null)
        {
            attack.text = CurrencyManager.Convert(atk);
        }

        if (speed is not null)
        {
            speed.text = CurrencyManager.Convert(spd);
        }
    }
}
