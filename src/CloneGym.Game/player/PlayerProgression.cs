using CloneGym.Game.Core;
namespace CloneGym.Game.Player;

/// <summary>
/// Player level and experience, the fighting stats looked up from the levels, the saving of
/// both, and the character's size with the grow sequence after training.
/// </summary>
public sealed class PlayerProgression : PlayerPart
{
    /// <summary>The close-up view shown while the character grows.</summary>
    public GameObject? subCam;

    public DataChar? dataChar;
    public CharStatus? status;
    public AudioClip? growUpClip;

    /// <summary>The main view's follow distance as built, before the size scales it.</summary>
    public float camDistance;

    /// <summary>Experience is gained only while this object is itself active (no gate: always).</summary>
    public GameObject? experienceGate;

    /// <summary>Adds experience from one training repetition; at most one level per call.</summary>
    public void UpdateExp(int num)
    {
        var character = Character;
        if (CanGainExp(character))
        {
            character.exp += num;
            if (character.exp >= character.maxExp[character.level] && !UnlockCamShown())
            {
                character.exp -= character.maxExp[character.level];
                if (TutorialController.currentState is 2 or 4)
                {
                    TutorialController.instance?.NextState();
                }

                character.level++;
                character.RaiseLevelUp(character.level);
                SavedState.SetInt(SavedKeys.LevelPlayer, character.level);
            }

            SavedState.SetInt(SavedKeys.ExpPlayer, character.exp);
        }

        UpdateToUI();
    }

    /// <summary>Works out the stats from the levels, refreshes the status panel and saves the levels.</summary>
    public void UpdateToUI()
    {
        var character = Character;
        if (character.levelPlayer == 0)
        {
            character.levelPlayer = 1;
        }

        dataChar ??= GameManager.instance?.dataChar;
        if (dataChar is not null)
        {
            character.hp = RowFor(character.LevelBody).HP;
            character.attack = RowFor(character.levelArms).Attack;
            character.atkSpeed = RowFor(character.levelLegs).Speed;
        }

        StatusPanelView.Show(status, character);
        SavedState.SetInt(SavedKeys.LevelBody, character.LevelBody);
        SavedState.SetInt(SavedKeys.LevelArms, character.levelArms);
        SavedState.SetInt(SavedKeys.LevelLegs, character.levelLegs);
        SavedState.SetInt(SavedKeys.LevelMuscle, character.levelMuscle);
        SavedState.SetInt(SavedKeys.LevelGrow, character.levelPlayer);
    }

    /// <summary>Animation event at the end of the "rage" flex after training: the character grows to its size.</summary>
    public void ScaleTime()
    {
        SoundManager.instance?.PlayOneShot(growUpClip, 1f);
        subCam?.SetActive(true);
        var size = CharacterScale.For(Character.levelPlayer);
        if (Character.MainView is { } view)
        {
            view.cameraDistance = camDistance * size;
        }

        var sparkle = transform.childCount > 2 ? transform.GetChild(2).GetComponent<ParticleSystem>() : null;
        sparkle?.Play();
        transform.TweenScale(size, 2.5f).SetEase(Ease.OutBack).OnComplete(() =>
        {
            subCam?.SetActive(false);
            sparkle?.Stop();
            UIManager.instance?.mainControl?.SetActive(true);
        });
    }

    protected override void Awake()
    {
        Character.level = SavedState.GetInt(SavedKeys.LevelPlayer, 1);
        Character.exp = SavedState.GetInt(SavedKeys.ExpPlayer, 0);
    }

    protected override void Start()
    {
        var character = Character;
        dataChar = GameManager.instance?.dataChar;
        character.levelPlayer = SavedState.GetInt(SavedKeys.LevelGrow, 1);
        var size = CharacterScale.For(character.levelPlayer);
        transform.localScale = new Vector3(size, size, size);
        if (character.MainView is { } view)
        {
            camDistance = view.cameraDistance;
            view.cameraDistance = camDistance * size;
        }
    }

    private static bool UnlockCamShown() => UIManager.instance?.UnlockCam is { activeSelf: true };

    private bool CanGainExp(CharacterControl character) =>
        character.level < character.maxExp.Length
        && (experienceGate is null || experienceGate.activeSelf)
        && TutorialController.currentState != 3;

    private DataCharEntity RowFor(int partLevel) => dataChar!.Sheet1[partLevel == 0 ? 0 : partLevel - 1];
}
