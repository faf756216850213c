namespace CloneGym.Game.Ui;

/// <summary>The first-run tutorial: a line of steps that show and hide objects.</summary>
public sealed class TutorialController : Behaviour
{
    public static TutorialController? instance;

    public static int currentState;

    public StateTutorial[] states = [];

    public void NextState()
    {
        currentState++;
        SavedState.SetInt(SavedKeys.CurrentTut, currentState);
        StartState();
    }

    public void StartState()
    {
        Debug.Log("Tutorial step " + currentState);
        if (currentState >= states.Length)
        {
            return;
        }

        var step = states[currentState];
        foreach (var item in step.disableItems)
        {
            item.SetActive(false);
        }

        foreach (var item in step.activeItems)
        {
            item.SetActive(true);
        }
    }

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        currentState = SavedState.GetInt(SavedKeys.CurrentTut, 0);

        // A player past level 2 has seen everything the tutorial teaches; the jump is not saved.
        if (SavedState.GetInt(SavedKeys.LevelPlayer, 1) > 2)
        {
            currentState = states.Length - 1;
        }

        StartState();
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }
}
