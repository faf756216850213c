namespace CloneGym.Game.Training;

/// <summary>One exercise machine: its level, its per-level rows and its upgrade button.</summary>
public sealed class Lessons : Behaviour
{
    public Data? dataLessons;
    public int levelUnlock;
    public bool unlocked;
    public int currentLevel;
    public typeLessons type;
    public IDLessons ID;
    public TakeData[] info = [];

    public Data? data => dataLessons;

    public event Action? OnUpgrade;

    public void UpgradeLessons()
    {
    }

    public void UpdateToUI()
    {
    }

    private void RaiseUpgrade() => OnUpgrade?.Invoke();
}
