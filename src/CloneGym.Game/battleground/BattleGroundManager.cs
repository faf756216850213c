namespace CloneGym.Game.Battleground;

/// <summary>The battleground's run: whether a fight runs, its kill money and kills, and its ending popup.</summary>
public sealed class BattleGroundManager : Behaviour
{
    public static BattleGroundManager? instance;

    public static bool isFighting;

    public static float money;

    public static int enemyKilled;

    public GameObject? popUp;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }
}
