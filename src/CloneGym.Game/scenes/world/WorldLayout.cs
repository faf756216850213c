namespace CloneGym.Game.Scenes.World;

/// <summary>
/// Where everything of the hub stands (world units, Y up, +Z north). The player starts in the
/// middle facing the three zones in the north; the boxing ring is to the west; the two gates
/// open the east edge onto the arenas.
/// </summary>
public static class WorldLayout
{
    public static readonly Vector2 PlazaMin = new(-26f, -22f);
    public static readonly Vector2 PlazaMax = new(26f, 28f);

    public static readonly Vector3 PlayerStart = Vector3.Zero;

    /// <summary>
    /// The zones' origins and yaws; each zone's local −Z (its open front) faces the plaza and the
    /// north-looking follow view. Solid parts block by their axis-aligned bounds, so zones stay
    /// square to the axes rather than fan out.
    /// </summary>
    public static readonly Vector3[] ZonePositions = [new(-14f, 0f, 12f), new(0f, 0f, 14f), new(14f, 0f, 12f)];

    public static readonly float[] ZoneYaws = [0f, 0f, 0f];

    public const float ZoneSize = 10f;

    /// <summary>The machines' standing spots along the zone's local X, a little behind its middle.</summary>
    public static readonly float[] MachineX = [-3f, 0f, 3f];

    public const float MachineZ = 1f;

    /// <summary>The zones' walk runs along their fronts at this Z; the ring and the east walk meet the start's cross street.</summary>
    public const float ZoneWalkZ = 4.5f;

    public const float EastWalkX = 21f;

    /// <summary>Where the player is put back after training: inside the zone, just past its entrance.</summary>
    public static readonly Vector3 ZoneCentre = new(0f, 0f, -3.2f);

    /// <summary>
    /// Machines stand squashed to this scale: the unlock reveal grows a machine from nothing back
    /// to it, so the machine's props sit under a child that undoes it.
    /// </summary>
    public static readonly Vector3 MachineScale = new(0.1f, 10f, 0.1f);

    public static readonly Vector3 FightZone = new(-17f, 0f, -1.5f);

    /// <summary>The ring's front (local −Z) looks east, toward the middle of the plaza.</summary>
    public const float FightZoneYaw = -90f;

    public const float RingSize = 7f;

    /// <summary>Gate lines on the plaza's east edge; a gate's local +X points into its arena.</summary>
    public static readonly Vector3[] GatePositions = [new(26.5f, 0f, 8f), new(26.5f, 0f, -12f)];

    /// <summary>Half the width of a gate's opening.</summary>
    public const float GateHalfWidth = 2.2f;

    /// <summary>An arena's walled floor, west edge to east edge along X, centred on its gate's Z.</summary>
    public const float ArenaWest = 30.5f;

    public const float ArenaEast = 48.5f;

    public const float ArenaHalfDepth = 8.5f;

    /// <summary>How far around an arena's centre bots are dropped in.</summary>
    public const float ArenaRange = 6.5f;

    public static Vector3 ArenaCentre(int arena) => new((ArenaWest + ArenaEast) * 0.5f, 0f, GatePositions[arena].Z);

    public static Quaternion ZoneRotation(int zone) => Vec.Euler(0f, ZoneYaws[zone], 0f);

    /// <summary>The middle of a zone's open front, on the floor, in world space.</summary>
    public static Vector3 ZoneEntrance(int zone) => ZonePositions[zone] + Vector3.Transform(new Vector3(0f, 0f, -ZoneSize * 0.5f), ZoneRotation(zone));
}
