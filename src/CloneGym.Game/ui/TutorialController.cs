namespace CloneGym.Game.Ui;

/// <summary>The first-run tutorial: a line of steps that show and hide objects.</summary>
public sealed class TutorialController : Behaviour
{
    public static TutorialController? instance;

    public static int currentState;

    public StateTutorial[] states = [];

    public void NextState()
    {
    }

    public void StartState()
    {
    }

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }
}
