namespace CloneGym.Game.Player;

/// <summary>Player level and experience, the fighting stats, the status panel and the size.</summary>
public sealed partial class CharacterControl
{
    /// <summary>Adds experience from one training repetition.</summary>
    public void UpdateExp(int num)
    {
    }

    /// <summary>Works out the stats from the levels, refreshes the status panel and saves the levels.</summary>
    public void UpdateToUI()
    {
    }

    /// <summary>The grow sequence after training; started by the end of the "rage" animation.</summary>
    public void ScaleTime()
    {
    }

    private void AwakeProgression()
    {
    }

    private void StartProgression()
    {
    }
}
