namespace CloneGym.Game.Scenes.Battleground;

/// <summary>
/// Puts the look stage's player in the first arena on its first frame and fills the arena with
/// <see cref="bots"/> bots, shared among its groups as the groups share the arena's usual count.
/// </summary>
public sealed class ArenaLookStart : Behaviour
{
    private const float IntoArena = 3f;

    public int bots = ArenaLookScene.Bots;

    protected override void Start()
    {
        var manager = BattleGroundManager.instance;
        var gate = Runtime.Current.Objects.FindAll<CheckMap>().FirstOrDefault(g => g.center?.name == BattleGroundManager.FirstArena);
        var player = GameManager.instance?.Player?.GetComponent<CharacterControl>();
        if (manager is null || gate is not { center: { } centre, cornerMap: { } corners, entrance: { } entrance } || player is null)
        {
            return;
        }

        var groups = ArenaGroups.Map1();
        var usual = groups.Sum(g => g.num);
        foreach (var group in groups)
        {
            group.num = Math.Max(1, group.num * bots / usual);
        }

        groups[0].num += Math.Max(0, bots - groups.Sum(g => g.num));

        manager.map1 = groups;
        var spot = SceneKit.Node("ArenaLookSpot", null, entrance.position + new Vector3(IntoArena, 0f, 0f)).transform;
        player.Teleport(spot);
        player.respawnPos = entrance;
        BattleGroundManager.isFighting = true;
        manager.GetDataBots(centre, gate.range, corners);
        manager.bgCam?.SetActive(true);

        // As if the player had walked in through the gate: the way there is not shown any more.
        gate.arrow?.SetActive(false);
    }
}
