/*
 * Follows single agents frame by frame through walking, stopping, turning, switching off and
 * warping. The constructor sets up a floor with a wall across the straight line from West to East
 * and bakes it, so that way needs a detour. Tests about speed or stopping use targets that are
 * clear of the wall. An agent is created, given one frame and then sent off, and the checks read
 * its position, velocity and remaining distance.
 */
using System.Numerics;
using CloneGym.Engine.Core;
using CloneGym.Engine.Navigation;
using CloneGym.Engine.Tests.Physics;

namespace CloneGym.Engine.Tests.Navigation;

/// <summary>The same floor and wall as the path tests; agents walk from the west side to the east.</summary>
public sealed class NavMeshAgentTests : IDisposable
{
    private static readonly Vector3 West = new(-5f, 0f, 0f);
    private static readonly Vector3 East = new(5f, 0f, 0f);

    private readonly World _world = new();

    public NavMeshAgentTests()
    {
        World.Block("Floor", Vector3.Zero, new Vector3(20f, 1f, 20f), walkable: true);
        World.Block("Wall", Vector3.Zero, new Vector3(2f, 2f, 8f), top: 2f);
        // Baked after both blocks are in place, so that the grid knows the floor and the wall.
        Runtime.Current.Navigation.Bake();
    }

    [Fact]
    public void An_agent_walks_round_the_wall_to_its_destination_and_then_stands_still()
    {
        var agent = Agent(West);
        _world.Tick();
        agent.SetDestination(East);

        var trail = new List<Vector3>();
        var top = 0f;
        var lastRemaining = agent.remainingDistance;
        // Ends on arrival. The limit of 500 frames keeps a stuck agent from looping for ever, and
        // the position check below then fails.
        for (var i = 0; i < 500 && agent.remainingDistance > 0f; i++)
        {
            _world.Tick();
            trail.Add(agent.transform.position);
            top = MathF.Max(top, agent.velocity.Length());
            // A detour leads away from the target at times, so this holds only for distance
            // measured along the path. The slack covers rounding.
            Assert.True(agent.remainingDistance <= lastRemaining + 1e-3f, "remaining distance grew");
            lastRemaining = agent.remainingDistance;
        }

        Assert.Equal(East, agent.transform.position);
        Assert.Equal(0f, agent.remainingDistance);
        Assert.Equal(Vector3.Zero, agent.velocity);
        // The agent must come within 5 percent of its speed and must not exceed it.
        Assert.InRange(top, agent.speed * 0.95f, agent.speed + 1e-3f);
        NavigationTests.AssertClearOfWall(trail);
    }

    [Fact]
    public void Speed_ramps_up_with_the_acceleration()
    {
        var agent = Agent(West);
        agent.acceleration = 5f;
        _world.Tick();
        agent.SetDestination(new Vector3(-5f, 0f, -9f));

        _world.Tick();
        var first = agent.velocity.Length();
        _world.Tick(9);

        Assert.Equal(5f * World.Step, first, 3);
        // One frame and then nine make ten, and the speed grows by the same step in each while the
        // agent is below its full speed.
        Assert.Equal(5f * World.Step * 10, agent.velocity.Length(), 3);
    }

    [Fact]
    public void An_agent_stops_within_its_stopping_distance()
    {
        var agent = Agent(new Vector3(-5f, 0f, -8f));
        agent.stoppingDistance = 2f;
        _world.Tick();
        agent.SetDestination(new Vector3(5f, 0f, -8f));

        _world.Tick(400);

        // The way is 10 long, so the agent should halt near x = 3. The lower bound catches one
        // that walks on too far.
        Assert.InRange(Vector3.Distance(agent.transform.position, new Vector3(5f, 0f, -8f)), 1.9f, 2.0001f);
        Assert.True(agent.remainingDistance <= agent.stoppingDistance);
        Assert.Equal(Vector3.Zero, agent.velocity);
    }

    [Fact]
    public void A_stopped_agent_holds_still_until_it_resumes()
    {
        var agent = Agent(West);
        _world.Tick();
        agent.SetDestination(new Vector3(-5f, 0f, -9f));
        _world.Tick(10);

        agent.Stop();
        var held = agent.transform.position;
        _world.Tick(10);
        Assert.Equal(held, agent.transform.position);
        Assert.Equal(Vector3.Zero, agent.velocity);

        // No new destination is given, so the walk toward negative Z can go on only if Stop kept
        // the old one.
        agent.Resume();
        _world.Tick(10);
        Assert.True(agent.transform.position.Z < held.Z);
    }

    [Fact]
    public void A_switched_off_agent_does_nothing_and_forgets_its_path_until_switched_on_and_sent_again()
    {
        var agent = Agent(West);
        _world.Tick();
        agent.SetDestination(East);
        // Switched off right after it was sent, before a frame could move it, so it must still be
        // exactly at West later.
        agent.enabled = false;

        _world.Tick(20);

        Assert.Equal(West, agent.transform.position);
        Assert.False(agent.hasPath);
        Assert.False(agent.SetDestination(East));

        agent.enabled = true;
        // Being switched on alone must not revive the old path. Only the new SetDestination sets
        // the agent moving.
        _world.Tick(5);
        Assert.Equal(West, agent.transform.position);
        Assert.True(agent.SetDestination(East));
        _world.Tick(500);
        Assert.Equal(East, agent.transform.position);
    }

    [Fact]
    public void A_destination_that_moves_is_followed_and_the_path_is_found_again()
    {
        var agent = Agent(West);
        _world.Tick();
        agent.SetDestination(new Vector3(-5f, 0f, -9f));
        _world.Tick(5);

        // Changed in mid-walk through the property instead of SetDestination, and off to the side
        // of the current way.
        agent.destination = new Vector3(-9f, 0f, 0f);
        _world.Tick(300);

        Assert.Equal(new Vector3(-9f, 0f, 0f), agent.transform.position);
    }

    [Fact]
    public void The_agent_turns_toward_its_motion_at_its_angular_speed()
    {
        var agent = Agent(West);
        agent.angularSpeed = 90f;
        _world.Tick();
        agent.SetDestination(new Vector3(-1.5f, 0f, 0f));

        _world.Tick(10);
        var forward = agent.transform.forward;
        // Atan2 of X and Z gives the yaw, 0 along +Z and 90 along +X. The target lies along +X,
        // and the turn must still be under way after ten frames for the product to hold.
        Assert.Equal(90f * World.Step * 10, MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI, 1);
    }

    [Fact]
    public void Without_a_baked_grid_an_agent_walks_straight_through()
    {
        // Throws away the grid that the constructor baked. The wall itself is still there.
        Runtime.Current.Navigation.Clear();
        var agent = Agent(West);
        _world.Tick();
        agent.SetDestination(East);

        _world.Tick(300);

        Assert.Equal(East, agent.transform.position);
        // Just the start and the end: a detour round the wall would need corners in between.
        Assert.Equal(2, agent.pathCorners.Count);
    }

    [Fact]
    public void Warp_puts_the_agent_on_the_ground_and_drops_its_path()
    {
        var agent = Agent(West);
        _world.Tick();
        agent.SetDestination(East);

        Assert.True(agent.Warp(new Vector3(-6f, 3f, 6f)));

        // The height of 3 is replaced by that of the ground, while X and Z are kept.
        Assert.Equal(new Vector3(-6f, 0f, 6f), agent.transform.position);
        Assert.False(agent.hasPath);
        Assert.Equal(0f, agent.remainingDistance);
    }

    private static NavMeshAgent Agent(Vector3 position)
    {
        var obj = new GameObject("Agent");
        // Set before the component is added, so that the agent begins at this position.
        obj.transform.position = position;
        return obj.AddComponent<NavMeshAgent>();
    }

    public void Dispose() => _world.Dispose();
}
