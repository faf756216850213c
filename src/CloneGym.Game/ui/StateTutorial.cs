namespace CloneGym.Game.Ui;

/// <summary>One tutorial step: what it shows and what it hides.</summary>
public sealed class StateTutorial
{
    public GameObject[] activeItems = [];

    public GameObject[] disableItems = [];
}
