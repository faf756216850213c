namespace CloneGym.Game.Ui;

/// <summary>The status panel: power level, experience bar and the three fighting stats.</summary>
public sealed class CharStatus : Behaviour
{
    public Text? currentPower;
    public Text? exp;
    public Image? fill;
    public GameObject? UIStats;
    public Text? hp;
    public Text? attack;
    public Text? speed;

    /// <summary>The player level, on the badge at the experience bar's start.</summary>
    public Text? level;

    // The stats block would only cover the arena view during a battleground fight; in the gate it still shows.
    protected override void Update() => UIStats?.SetActive(!BattleGroundManager.inArena);
}
