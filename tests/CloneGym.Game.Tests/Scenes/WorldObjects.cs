/*
 * Gives the scene tests one place that knows the names and paths of the hub's scenery. Indexes
 * start at 0 and are turned into names here, and lookups below the world root go through Child,
 * which throws rather than returning null.
 */
using CloneGym.Engine.Core;
using CloneGym.Engine.Rendering;
using CloneGym.Game.Tests.Support;

namespace CloneGym.Game.Tests.Scenes;

/// <summary>The hub's scenery as the game meets it: looked up by name under the "World" object of a loaded hub.</summary>
internal sealed class WorldObjects(GameHarness game)
{
    /// <summary>
    /// The order is the zone index, and the rows of MachineNames follow it.
    /// </summary>
    public static readonly string[] ZoneNames = ["Arm", "Leg", "Body"];

    public static readonly string[][] MachineNames =
    [
        ["BicepCurl", "BenchCurl", "HammerCurl"],
        ["Lunge", "Squat", "Deadlift"],
        ["ChestPress", "InclineFly", "ShoulderPress"],
    ];

    /// <summary>
    /// Looked up once on construction, so the scene must be loaded first and a reload needs a new
    /// instance.
    /// </summary>
    public Transform World { get; } = game.Named("World").transform;

    public Transform Zone(int index) => Child(World, ZoneNames[index]);

    public Transform[] Machines(int index) => [.. MachineNames[index].Select(name => Child(Zone(index), name))];

    public Transform Centre(int index) => Child(Zone(index), "Center");

    public Transform FightZone => Child(World, "FightZone");

    public Transform Gate(int index) => Child(World, $"Gate{index + 1}");

    /// <summary>
    /// Index 0 gives "Arena1/CenterMap1".
    /// </summary>
    public Transform ArenaCentre(int index) => Child(World, $"Arena{index + 1}/CenterMap{index + 1}");

    public Transform ArenaEntrance(int index) => Child(World, $"Arena{index + 1}/Entrance");

    public Transform PlayerStart => Child(World, "PlayerStart");

    public FollowCamera UnlockCam => Child(World, "UnlockCam").GetComponent<FollowCamera>()
        ?? throw new InvalidOperationException("UnlockCam has no view.");

    /// <summary>
    /// The error names the path and the parent, so a renamed object fails at the lookup.
    /// </summary>
    private static Transform Child(Transform parent, string path) =>
        parent.Find(path) ?? throw new InvalidOperationException($"No '{path}' under '{parent.name}'.");
}
