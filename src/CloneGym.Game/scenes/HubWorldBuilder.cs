/*
 * Builds the scenery under one static World root and publishes the results on the hub context,
 * where the later builders pick them up. Zones and arenas are each built by index, then split into
 * arrays that share that index, so entry i of each zone array describes the same zone.
 */
using CloneGym.Game.Scenes.World;

namespace CloneGym.Game.Scenes;

/// <summary>Builds the hub's scenery: the plaza, the three training zones, the boxing ring, the gates and arenas, and the cameras.</summary>
public static class HubWorldBuilder
{
    public static void Build(HubContext hub)
    {
        var world = SceneKit.Node("World", null).transform;
        world.gameObject.isStatic = true;
        hub.World = world;
        PlazaBuilder.Build(world);

        // ToArray runs the builder once per zone; left lazy, each Select below would build the
        // zones again.
        var zones = Enumerable.Range(0, ZoneBuilder.ZoneNames.Length).Select(i => ZoneBuilder.Build(i, world)).ToArray();
        hub.Zones = [.. zones.Select(z => z.Zone)];
        hub.Machines = [.. zones.Select(z => z.Machines)];
        hub.ZoneCentres = [.. zones.Select(z => z.Centre)];
        hub.ZoneCams = [.. zones.Select(z => z.Camera)];

        var ring = FightZoneBuilder.Build(world);
        hub.FightZone = ring.Zone;
        hub.FightFootPlane = ring.FootPlane;
        hub.FightIcon = ring.Icon;
        hub.FightCam = ring.Camera.gameObject;

        var arenas = Enumerable.Range(0, WorldLayout.GatePositions.Length).Select(i => ArenaBuilder.Build(i, world)).ToArray();
        hub.Gates = [.. arenas.Select(a => a.Gate)];
        hub.GateLines = [.. arenas.Select(a => a.GateLine)];
        hub.GateBarriers = [.. arenas.Select(a => a.Barrier)];
        hub.GateSigns = [.. arenas.Select(a => a.AdsSign)];
        hub.ArenaCentres = [.. arenas.Select(a => a.Centre)];
        hub.ArenaEntrances = [.. arenas.Select(a => a.Entrance)];
        hub.ArenaCorners = [.. arenas.Select(a => a.Corners)];
        hub.DemoCams = [.. arenas.Select(a => a.DemoCam.gameObject)];
        hub.ArenaRange = WorldLayout.ArenaRange;

        DecorBuilder.Build(world);
        PlazaLifeBuilder.Build();

        // Has to be set before HubPlayerBuilder runs, since that reads the position straight away
        // and falls back to the world origin.
        var start = SceneKit.Node("PlayerStart", world, WorldLayout.PlayerStart).transform;
        hub.PlayerStart = start;
        hub.MainCamera = CameraRigBuilder.MainCamera(null);
        hub.UnlockCam = CameraRigBuilder.UnlockView(world).gameObject;
    }
}
