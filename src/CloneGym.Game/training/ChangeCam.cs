using System.Collections;

using CloneGym.Game.Core;

namespace CloneGym.Game.Training;

/// <summary>
/// A training zone: restores its machines' levels, unlocks a machine at its player level with a
/// staged reveal, and calls its clones back when the player stops training.
/// </summary>
public sealed class ChangeCam : Behaviour
{
    public Transform? center;

    /// <summary>
    /// Where the player stands after Back: outside the trigger by more than the widest body, so
    /// growing back to size cannot walk it into the zone again, and facing away from it.
    /// </summary>
    public Transform? exit;
    public GameObject? cam;
    public GameObject? panelTool;
    public Transform[] tools = [];

    /// <summary>Raised with <see cref="availibleTools"/> when the clones are called back.</summary>
    public event Action<int>? GoBack;

    public bool inUse;
    public int availibleTools;
    public GameObject? unlockEff;

    // The size each machine was built at, so a revealed machine grows back to its own shape.
    private Vector3[] _restScales = [];

    /// <summary>The lesson name of a clone on machine <paramref name="slot"/>: "Arm0" ... "Body2".</summary>
    public string LessonName(int slot) => name + slot.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Sends a clone of the game manager's template from <paramref name="at"/> to machine
    /// <paramref name="slot"/>, wearing the player's form, and counts it out; none without a template.
    /// </summary>
    public Doppelganger? SendClone(int slot, Vector3 at)
    {
        var game = GameManager.instance;
        if (game?.Doppelganger is not { } template)
        {
            return null;
        }

        var copy = Instantiate(template, at, Quaternion.Identity);
        var clone = copy.GetComponent<Doppelganger>()!;
        clone.target = tools[slot];
        clone.trainingZone = this;
        clone.isGoTraining = true;
        clone.animName = LessonName(slot);
        copy.transform.SetParent(transform, true);
        if (copy.GetComponent<NavMeshAgent>() is { } agent)
        {
            agent.enabled = true;
        }

        clone.enabled = true;
        EventDispatcher.PostSavedSkin();
        if (copy.GetComponent<Animator>() is { } anim)
        {
            game.animDopp.Add(anim);
        }

        game.countDopp++;
        return clone;
    }

    /// <summary>Handler of the player's level-up: opens the first machine of this zone that unlocks at that level.</summary>
    public void Unlock(int level)
    {
        foreach (var tool in tools)
        {
            if (LessonOf(tool).levelUnlock != level)
            {
                continue;
            }

            availibleTools++;
            AnalyticManager.LogEventUnlockNewExercise(SavedState.GetInt(SavedKeys.LevelArms, 1), SavedState.GetInt(SavedKeys.LevelLegs, 1), SavedState.GetInt(SavedKeys.LevelBody, 1));
            var m = tools[availibleTools - 1];
            m.localScale = Vector3.Zero;
            m.gameObject.SetActive(true);
            var lesson = LessonOf(m);
            lesson.currentLevel = SavedState.GetInt(lesson.LevelKey, 1);
            lesson.unlocked = true;
            lesson.UpdateToUI();
            StartCoroutine(ShowNewItem(level));
            GameManager.instance?.GetLevelLessons();
            return;
        }
    }

    /// <summary>The training panel's "Back" button: ends training in this zone.</summary>
    public void CallDoppBack()
    {
        panelTool?.SetActive(false);
        inUse = false;
        GoBack?.Invoke(availibleTools);
        GameManager.instance?.animDopp.Clear();
    }

    protected override void Start()
    {
        if (Player is { } player)
        {
            player.OnLevelUp += Unlock;
        }

        cam = transform.childCount > 0 ? transform.GetChild(0).gameObject : null;
        var level = Player?.level ?? 1;
        _restScales = [.. tools.Select(t => t.localScale)];
        foreach (var tool in tools)
        {
            var lesson = LessonOf(tool);
            if (level < lesson.levelUnlock)
            {
                lesson.unlocked = false;
                lesson.currentLevel = 0;
                tool.gameObject.SetActive(false);
            }
            else
            {
                availibleTools++;
                tool.gameObject.SetActive(true);
                lesson.currentLevel = SavedState.GetInt(lesson.LevelKey, 1);
                lesson.unlocked = true;
            }

            lesson.UpdateToUI();
        }

        GameManager.instance?.GetLevelLessons();
    }

    protected override void OnDestroy()
    {
        if (Player is { } player)
        {
            player.OnLevelUp -= Unlock;
        }
    }

    private static Lessons LessonOf(Transform tool) => tool.GetComponent<Lessons>()!;

    private static CharacterControl? Player => GameManager.instance?.player;

    private IEnumerator ShowNewItem(int level)
    {
        var t = availibleTools - 1;
        var ui = UIManager.instance;
        ui?.trainingPopUp?.gameObject.SetActive(false);
        if (level == 3)
        {
            ShowPopUpFIghting.UnlockFight(true);
            yield return new WaitForSeconds(3f);
            ShowPopUpFIghting.UnlockFight(false);
        }

        cam?.SetActive(true);
        yield return new WaitForSeconds(1f);
        SoundManager.instance?.PlaySound(4);
        var machine = tools[t];
        if (unlockEff is not null)
        {
            Instantiate(unlockEff, machine.position, Vec.Euler(-90f, 0f, 0f));
        }

        machine.TweenScale(_restScales[t], 1f).SetEase(Ease.OutBack).OnComplete(() => AddClone(t));
        yield return new WaitForSeconds(3f);
        ui?.trainingPopUp?.gameObject.SetActive(true);
        if (!inUse)
        {
            cam?.SetActive(false);
        }
    }

    /// <summary>Gives the player, training here, a clone for the machine just revealed.</summary>
    private void AddClone(int t)
    {
        if (inUse)
        {
            SendClone(t, tools[t].position);
        }
    }
}
