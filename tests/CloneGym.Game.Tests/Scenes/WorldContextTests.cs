/*
 * Builds the hub's world alone, without the rest of the hub scene, and compares the HubContext it
 * fills with what WorldObjects finds by name. The builder's references and the named scene tree
 * are two routes to the same objects, so most checks ask for the very same instance. A renamed,
 * reordered or wrongly assigned object makes the two disagree.
 */
using CloneGym.Engine.Core;
using CloneGym.Game.Core;
using CloneGym.Game.Scenes;
using CloneGym.Game.Tests.Support;

namespace CloneGym.Game.Tests.Scenes;

public sealed class WorldContextTests : IDisposable
{
    private readonly GameHarness _game = new();

    [Fact]
    public void World_builder_hands_the_hub_its_zones_machines_ring_gates_arenas_start_and_cameras()
    {
        HubContext? hub = null;
        // The callback keeps the context in a captured local, so LoadNow has to run it before
        // anything below can be checked.
        _game.Runtime.Scenes.Register("WorldOnly", scene =>
        {
            hub = new HubContext(scene);
            HubWorldBuilder.Build(hub);
        });
        _game.Runtime.Scenes.LoadNow("WorldOnly");
        Assert.NotNull(hub);
        var world = new WorldObjects(_game);

        // Sequences are compared in order, so the zone index means the same zone in both places.
        Assert.Equal(WorldObjects.ZoneNames, hub.Zones.Select(z => z.name));
        for (var zone = 0; zone < 3; zone++)
        {
            Assert.Equal(world.Machines(zone), hub.Machines[zone]);
            Assert.Same(world.Centre(zone), hub.ZoneCentres[zone]);
            // A zone's view has to be its first child.
            Assert.Same(world.Zone(zone).GetChild(0), hub.ZoneCams[zone].transform);
        }

        Assert.Same(world.FightZone.gameObject, hub.FightZone);
        Assert.Equal(["Gate1", "Gate2"], hub.Gates.Select(g => g.name));
        Assert.Equal(["CenterMap1", "CenterMap2"], hub.ArenaCentres.Select(c => c.name));
        for (var gate = 0; gate < 2; gate++)
        {
            Assert.Same(world.Gate(gate).Find("Barrier"), hub.GateBarriers[gate].transform);
            // As a child of the barrier, the sign is hidden along with it when the barrier is
            // switched off.
            Assert.True(hub.GateSigns[gate].transform.IsChildOf(hub.GateBarriers[gate].transform), "the locked look goes with the barrier");
            Assert.Same(world.ArenaEntrance(gate), hub.ArenaEntrances[gate]);
            Assert.True(hub.ArenaCorners[gate].childCount >= 4);
            Assert.False(hub.DemoCams[gate].activeSelf);
        }

        Assert.Same(world.PlayerStart, hub.PlayerStart);
        // The angle is compared to three decimals.
        Assert.Equal(0f, hub.PlayerStart!.eulerAngles.Y, 3);
        Assert.Equal(Tags.MainCamera, hub.MainCamera!.gameObject.tag);
        Assert.Same(world.UnlockCam.gameObject, hub.UnlockCam);
        Assert.Same(hub.World, world.World);
    }

    public void Dispose() => _game.Dispose();
}
