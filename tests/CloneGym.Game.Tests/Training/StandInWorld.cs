/*
 * Lays out a small gym in code and stores its main objects in the HubContext: ground, main camera,
 * player start, three training zones and the fight zone. Each zone gets a hidden camera, a
 * trigger, a centre node and three machines, placed by index from the two name tables. The unlock
 * camera made at the end is what the shell's builder later reads from the context.
 */
using System.Numerics;
using CloneGym.Engine.Core;
using CloneGym.Engine.Physics;
using CloneGym.Engine.Rendering;
using CloneGym.Game.Scenes;

namespace CloneGym.Game.Tests.Training;

/// <summary>
/// The gym plaza as far as training needs it, for as long as the world's own builder leaves it
/// out: ground, main camera, three zones with their trigger, camera, centre and machines, and
/// the fight zone.
/// </summary>
internal static class StandInWorld
{
    /// <summary>
    /// The first index is the zone, in the order of ZoneNames, and the second the machine's place
    /// from left to right: [1][2] is the Leg zone's "Deadlift". Reordering one table without the
    /// other puts machines in the wrong zone.
    /// </summary>
    public static readonly string[][] MachineNames =
    [
        ["BicepCurl", "BenchCurl", "HammerCurl"],
        ["Lunge", "Squat", "Deadlift"],
        ["ChestPress", "InclineFly", "ShoulderPress"],
    ];

    private static readonly string[] ZoneNames = ["Arm", "Leg", "Body"];

    public static void Build(HubContext hub)
    {
        var world = SceneKit.Node("World", null).transform;
        // The cube is 1 high and centred at -0.5, so its top lies at height 0, where the zones and
        // the player start stand.
        var ground = SceneKit.Prop("Ground", world, PrimitiveShape.Cube, Color.white, new Vector3(0, -0.5f, 0), new Vector3(80, 1, 80), solid: true);
        // Relies on solid: true having given the ground its box collider.
        ground.GetComponent<BoxCollider>()!.walkable = true;

        var cameraObject = SceneKit.Node("Main Camera", null, new Vector3(0, 12, -20));
        cameraObject.tag = "MainCamera";
        hub.MainCamera = cameraObject.AddComponent<Camera>();
        cameraObject.AddComponent<CameraBrain>();
        hub.PlayerStart = SceneKit.Node("PlayerStart", world, new Vector3(0, 0, -12)).transform;

        var zones = new GameObject[3];
        for (var z = 0; z < zones.Length; z++)
        {
            // Gives x = -14, 0 and 14. With triggers 10 wide, a gap of 4 remains between
            // neighbours, so the player cannot be in two zones at once.
            var zone = SceneKit.Node(ZoneNames[z], world, new Vector3((z - 1) * 14f, 0, 8f));
            var view = SceneKit.Node("ZoneCam", zone.transform, new Vector3(0, 8, -10));
            view.AddComponent<FollowCamera>().priority = 20;
            view.SetActive(false);
            zone.tag = "TrainningZone";
            var trigger = zone.AddComponent<BoxCollider>();
            trigger.isTrigger = true;
            trigger.size = new Vector3(10, 3, 10);
            // Half the height of 3, which makes the trigger reach from the floor up to 3.
            trigger.center = new Vector3(0, 1.5f, 0);
            // Lies within the trigger, whose depth runs from -5 to 5, on the side facing the
            // player start.
            SceneKit.Node("Center", zone.transform, new Vector3(0, 0, -3.5f));
            for (var m = 0; m < 3; m++)
            {
                // Machines stand at x = -3, 0 and 3 within the zone, behind its centre node.
                SceneKit.Prop(MachineNames[z][m], zone.transform, PrimitiveShape.RoundedCube, Color.white, new Vector3((m - 1) * 3f, 0, 2f), Vector3.One);
            }

            zones[z] = zone;
        }

        hub.Zones = zones;
        hub.FightZone = SceneKit.Node("FightZone", world, new Vector3(0, 0, 30));
        hub.UnlockCam = SceneKit.Node("UnlockCam", null, new Vector3(0, 20, -30));
        // Higher than the 20 of the zone cameras, and inactive until something switches it on.
        hub.UnlockCam.AddComponent<FollowCamera>().priority = 50;
        hub.UnlockCam.SetActive(false);
    }
}
