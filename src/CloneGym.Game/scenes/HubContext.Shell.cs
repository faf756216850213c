namespace CloneGym.Game.Scenes;

public sealed partial class HubContext
{
    public SoundManager? Sound { get; set; }

    public TutorialController? Tutorial { get; set; }

    public BoosterManager? Boosters { get; set; }

    /// <summary>The auto-click booster button (the tutorial points at it).</summary>
    public Button? AutoClickButton { get; set; }

    /// <summary>The charge key shown on screen, beside the upgrade strip.</summary>
    public Button? ChargeKey { get; set; }

    /// <summary>The gear button and the settings panel it opens.</summary>
    public GameObject? SettingsPanel { get; set; }

    /// <summary>A full-screen layer over the HUD for hints and pointers; never takes the pointer.</summary>
    public Transform? HintLayer { get; set; }
}
