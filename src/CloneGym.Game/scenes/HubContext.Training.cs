namespace CloneGym.Game.Scenes;

public sealed partial class HubContext
{
    /// <summary>The three training zones' controllers, arms first.</summary>
    public List<ChangeCam> TrainingZones { get; } = [];

    /// <summary>The nine exercises, arms first, each body part in slot order.</summary>
    public List<Lessons> Exercises { get; } = [];

    /// <summary>The inactive template every training clone is copied from.</summary>
    public GameObject? CloneTemplate { get; set; }

    public ShowPopUpFIghting? FightReveal { get; set; }
}
