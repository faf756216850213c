namespace CloneGym.Game.Scenes;

/// <summary>The scenery's handles that the game's builders wire their components to.</summary>
public sealed partial class HubContext
{
    /// <summary>Each zone's machines in slot order, [zone][slot]; a machine's position is where its clone trains.</summary>
    public Transform[][] Machines { get; set; } = [];

    /// <summary>Each zone's "Center": where the player is put back when training ends.</summary>
    public Transform[] ZoneCentres { get; set; } = [];

    /// <summary>Each zone's own camera view (its first child, parked inactive).</summary>
    public FollowCamera[] ZoneCams { get; set; } = [];

    /// <summary>The ring's floor marker, which grows while the player stands in it.</summary>
    public Transform? FightFootPlane { get; set; }

    /// <summary>The fight icon over the ring; inactive until the fight zone opens.</summary>
    public GameObject? FightIcon { get; set; }

    /// <summary>The view that frames the ring while it is being revealed (inactive).</summary>
    public GameObject? FightCam { get; set; }

    /// <summary>Each gate's line: positions are compared on the gate's local x against it.</summary>
    public Transform[] GateLines { get; set; } = [];

    /// <summary>Each gate's barrier collider, on while the gate is locked.</summary>
    public BoxCollider[] GateBarriers { get; set; } = [];

    /// <summary>Each gate's locked look (barrier bars and the open-for-an-ad board), shown while locked.</summary>
    public GameObject[] GateSigns { get; set; } = [];

    /// <summary>Where the player respawns while fighting in each arena.</summary>
    public Transform[] ArenaEntrances { get; set; } = [];

    /// <summary>Each arena's "CornerMap": its children are the corners bots roam between.</summary>
    public Transform[] ArenaCorners { get; set; } = [];

    /// <summary>Each arena's first-visit demo view (inactive).</summary>
    public GameObject[] DemoCams { get; set; } = [];

    /// <summary>How far around an arena's centre bots may be dropped in.</summary>
    public float ArenaRange { get; set; }
}
