/*
 * Checks that the loaded hub can be walked as the game needs, by two separate means: the flood of
 * WorldWalkGrid over the colliders and the engine's own NavMesh. Both take their targets from
 * Destinations, so a place added there is tested both ways. If the grid passes and the navigation
 * fails, the scenery leaves a way through and the navigation data is the place to look.
 */
using System.Numerics;
using CloneGym.Engine.Navigation;
using CloneGym.Engine.Physics;
using CloneGym.Game.Tests.Support;

namespace CloneGym.Game.Tests.Scenes;

public sealed class WorldWalkTests : IDisposable
{
    private readonly GameHarness _game = new GameHarness().LoadHub();

    private WorldObjects World => new(_game);

    [Fact]
    public void Every_machine_spot_zone_centre_the_ring_and_both_gates_can_be_walked_to_from_the_start()
    {
        var grid = Grid();
        var start = World.PlayerStart.position;
        foreach (var (name, target) in Destinations())
        {
            Assert.True(grid.Connected(start, target), $"no way from the start to {name} at {target}");
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Locked_barrier_seals_the_arena_which_is_walkable_from_its_entrance(int index)
    {
        var grid = Grid();
        var centre = World.ArenaCentre(index).position;
        // The three checks belong together: a closed centre cell would also make this one pass,
        // and the walk from the entrance rules that out.
        Assert.False(grid.Connected(World.PlayerStart.position, centre), "the barrier and walls keep the arena shut");
        Assert.True(grid.Connected(World.ArenaEntrance(index).position, centre), "the arena is one walkable floor");
        // The point lies 2 along world X from the gate.
        Assert.True(grid.IsOpen(World.Gate(index).position + new Vector3(2f, 0, 0)), "a player can stand between the trigger and the barrier");
    }

    [Fact]
    public void Navigation_finds_a_complete_path_to_every_destination_and_none_into_a_locked_arena()
    {
        var start = World.PlayerStart.position;
        foreach (var (name, target) in Destinations())
        {
            var path = new NavMeshPath();
            NavMesh.CalculatePath(start, target, NavMesh.AllAreas, path);
            Assert.True(path.status == NavMeshPathStatus.PathComplete, $"no complete path to {name}");
        }

        var shut = new NavMeshPath();
        NavMesh.CalculatePath(start, World.ArenaCentre(0).position, NavMesh.AllAreas, shut);
        // Any status but complete will do, so a path that stops short of the arena counts as shut
        // out.
        Assert.NotEqual(NavMeshPathStatus.PathComplete, shut.status);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Built from the colliders as they are at the call, with the barriers still locked after
    /// loading.
    /// </summary>
    private WorldWalkGrid Grid() => new(_game.Runtime.Objects.FindAll<Collider>());

    /// <summary>
    /// Yields 15 places: nine machines, three zone centres, the ring and two gates. The gates are
    /// reachable while locked because their own positions lie before the barrier.
    /// </summary>
    private IEnumerable<(string Name, Vector3 Target)> Destinations()
    {
        for (var zone = 0; zone < 3; zone++)
        {
            foreach (var machine in World.Machines(zone))
            {
                yield return (machine.name, machine.position);
            }

            yield return ($"{WorldObjects.ZoneNames[zone]} centre", World.Centre(zone).position);
        }

        yield return ("the ring", World.FightZone.position);
        for (var gate = 0; gate < 2; gate++)
        {
            yield return ($"Gate{gate + 1}", World.Gate(gate).position);
        }
    }
}
