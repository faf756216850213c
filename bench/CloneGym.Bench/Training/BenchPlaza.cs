/*
 * Builds a hub scene without the game's own scene class, so a benchmark can run the hub's builders
 * directly. Build passes one HubContext through the world, shell, player and training builders in
 * turn, and each call can fill or read that shared object. Plaza supplies the ground, cameras,
 * zones and start point only when the world builder left the zone list empty. The late step and
 * the navigation bake come last, once the objects they work on exist.
 */
using System.Numerics;
using System.Reflection;
using CloneGym.Engine.Core;
using CloneGym.Engine.Physics;
using CloneGym.Engine.Rendering;
using CloneGym.Game.Scenes;

namespace CloneGym.Bench.Training;

/// <summary>
/// A hub for the training benchmark: the game's own builders, with a bare plaza (ground, camera,
/// three zones with their machines) in place of the world while the world's builder makes none.
/// </summary>
internal static class BenchPlaza
{
    public const string SceneName = "BenchHub";

    private static readonly string[] ZoneNames = ["Arm", "Leg", "Body"];

    /// <summary>
    /// Rows follow the order of ZoneNames and columns are the machine's place in its zone, so
    /// [1][2] is the Deadlift of the Leg zone. Plaza indexes three by three, so both tables must
    /// keep that size.
    /// </summary>
    private static readonly string[][] MachineNames =
    [
        ["BicepCurl", "BenchCurl", "HammerCurl"],
        ["Lunge", "Squat", "Deadlift"],
        ["ChestPress", "InclineFly", "ShoulderPress"],
    ];

    public static void Build(Scene scene)
    {
        var hub = new HubContext(scene);
        hub.Templates = SceneKit.Node("Templates", null).transform;
        // Switched off before any builder runs, so whatever is parked beneath it stays inactive in
        // the hierarchy.
        hub.Templates.gameObject.SetActive(false);
        HubWorldBuilder.Build(hub);
        if (hub.Zones.Length == 0)
        {
            Plaza(hub);
        }

        HubShellBuilder.Build(hub);
        HubPlayerBuilder.Build(hub);
        HubTrainingBuilder.Build(hub);
        // The late wiring is the scene's own business; the benchmark builds the scene itself.
        typeof(HubContext).GetMethod("RunLate", BindingFlags.Instance | BindingFlags.NonPublic)!.Invoke(hub, null);
        // Baked after every builder so that the grid takes in the colliders they added.
        Runtime.Current.Navigation.Bake();
    }

    private static void Plaza(HubContext hub)
    {
        var world = SceneKit.Node("World", null).transform;
        var ground = SceneKit.Prop("Ground", world, PrimitiveShape.Cube, Color.white, new Vector3(0, -0.5f, 0), new Vector3(80, 1, 80), solid: true);
        // Marks the ground as surface to walk on; its top lies at y = 0, being 1 thick and centred
        // at -0.5.
        ground.GetComponent<BoxCollider>()!.walkable = true;
        var cameraObject = SceneKit.Node("Main Camera", null, new Vector3(0, 12, -20));
        cameraObject.tag = "MainCamera";
        hub.MainCamera = cameraObject.AddComponent<Camera>();
        cameraObject.AddComponent<CameraBrain>();
        hub.PlayerStart = SceneKit.Node("PlayerStart", world, new Vector3(0, 0, -12)).transform;
        hub.UnlockCam = SceneKit.Node("UnlockCam", null);
        hub.UnlockCam.AddComponent<FollowCamera>();
        hub.UnlockCam.SetActive(false);

        var zones = new GameObject[3];
        for (var z = 0; z < zones.Length; z++)
        {
            // Zones stand at x = -14, 0 and 14. Their triggers are 10 wide, which leaves a gap of
            // 4 between neighbours, so the player is never inside two at once by position alone.
            var zone = SceneKit.Node(ZoneNames[z], world, new Vector3((z - 1) * 14f, 0, 8f));
            SceneKit.Node("ZoneCam", zone.transform, new Vector3(0, 8, -10)).AddComponent<FollowCamera>().gameObject.SetActive(false);
            zone.tag = "TrainningZone";
            var trigger = zone.AddComponent<BoxCollider>();
            trigger.isTrigger = true;
            trigger.size = new Vector3(10, 3, 10);
            SceneKit.Node("Center", zone.transform, new Vector3(0, 0, -3.5f));
            for (var m = 0; m < 3; m++)
            {
                SceneKit.Prop(MachineNames[z][m], zone.transform, PrimitiveShape.RoundedCube, Color.white, new Vector3((m - 1) * 3f, 0, 2f), Vector3.One);
            }

            zones[z] = zone;
        }

        hub.Zones = zones;
        hub.FightZone = SceneKit.Node("FightZone", world, new Vector3(0, 0, 30));
    }
}
