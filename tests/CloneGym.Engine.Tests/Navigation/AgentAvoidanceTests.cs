/*
 * Walks several agents over one baked floor and measures how close they come to each other. The
 * constructor lays the floor and bakes it, and the tests create agents, run one frame, send them
 * off and then tick for long enough to arrive. The distances are checked from both sides: agents
 * must keep their room, but must not wander far from their way or their goal.
 */
using System.Numerics;
using CloneGym.Engine.Core;
using CloneGym.Engine.Navigation;
using CloneGym.Engine.Tests.Physics;

namespace CloneGym.Engine.Tests.Navigation;

/// <summary>Agents on an open floor: they walk round each other and do not pile up on one spot.</summary>
public sealed class AgentAvoidanceTests : IDisposable
{
    private readonly World _world = new();

    public AgentAvoidanceTests()
    {
        World.Block("Floor", Vector3.Zero, new Vector3(30f, 1f, 30f), walkable: true);
        Runtime.Current.Navigation.Bake();
    }

    [Theory]
    [InlineData(true, 0.7f)]
    [InlineData(false, 0f)]
    public void Two_agents_walking_head_on_step_round_each_other_unless_avoidance_is_off(bool avoidance, float closest)
    {
        var a = Agent(new Vector3(-6f, 0f, 0f), avoidance);
        var b = Agent(new Vector3(6f, 0f, 0f), avoidance);
        _world.Tick();
        a.SetDestination(new Vector3(6f, 0f, 0f));
        b.SetDestination(new Vector3(-6f, 0f, 0f));

        var nearest = float.MaxValue;
        for (var i = 0; i < 400; i++)
        {
            _world.Tick();
            // Sampled after every frame, because the closest moment comes somewhere midway and not
            // at the end.
            nearest = MathF.Min(nearest, Vector3.Distance(a.transform.position, b.transform.position));
        }

        // The upper bound of 0.9 keeps the detour small, so agents that swing far out fail as
        // well.
        Assert.InRange(nearest, closest, avoidance ? 0.9f : 0.05f);
        Assert.True(Vector3.Distance(a.transform.position, new Vector3(6f, 0f, 0f)) < 1f, $"a ends at {a.transform.position}");
        Assert.True(Vector3.Distance(b.transform.position, new Vector3(-6f, 0f, 0f)) < 1f, $"b ends at {b.transform.position}");
    }

    [Fact]
    public void Ten_agents_sent_to_one_spot_end_round_it_each_keeping_its_room()
    {
        var agents = Enumerable.Range(0, 10).Select(i => Agent(new Vector3(-8f + (i * 1.6f), 0f, -8f), avoidance: true)).ToList();
        // One agent is twice as large, so its WorldRadius has to follow the scale for the room
        // between pairs to come out right.
        agents[0].transform.localScale = new Vector3(2f);
        _world.Tick();
        foreach (var agent in agents)
        {
            agent.SetDestination(new Vector3(0f, 0f, 4f));
        }

        _world.Tick(600);

        for (var i = 0; i < agents.Count; i++)
        {
            // Starts at i + 1, so a pair is tested once and no agent against itself.
            for (var j = i + 1; j < agents.Count; j++)
            {
                var room = agents[i].WorldRadius + agents[j].WorldRadius;
                var gap = Vector3.Distance(agents[i].transform.position, agents[j].transform.position);
                // Allows some squeezing in the crowd: for a room of 1 the gap must be over 0.8.
                Assert.True(gap > room * 0.8f, $"agents {i} and {j} stand {gap} apart, room {room}");
            }
        }

        Assert.All(agents, a => Assert.True(Vector3.Distance(a.transform.position, new Vector3(0f, 0f, 4f)) < 3.5f, $"an agent strayed to {a.transform.position}"));
    }

    [Fact]
    public void A_switched_off_agent_is_no_longer_in_anyones_way()
    {
        var walker = Agent(new Vector3(-4f, 0f, 0f), avoidance: true);
        var parked = Agent(Vector3.Zero, avoidance: true);
        _world.Tick();
        // The parked agent stands at the middle of the walker's straight way. Once disabled it
        // must not push the walker aside, so the walker has to pass within 0.05 of it.
        parked.enabled = false;
        walker.SetDestination(new Vector3(4f, 0f, 0f));

        var nearest = float.MaxValue;
        for (var i = 0; i < 300; i++)
        {
            _world.Tick();
            nearest = MathF.Min(nearest, Vector3.Distance(walker.transform.position, Vector3.Zero));
        }

        Assert.True(nearest < 0.05f, $"the walker kept {nearest} from a switched-off agent");
        // The walker must not shove the parked agent either.
        Assert.Equal(Vector3.Zero, parked.transform.position);
    }

    public void Dispose() => _world.Dispose();

    private static NavMeshAgent Agent(Vector3 position, bool avoidance)
    {
        var obj = new GameObject("Agent");
        // Placed before the agent component is added, so the agent begins at its starting
        // position.
        obj.transform.position = position;
        var agent = obj.AddComponent<NavMeshAgent>();
        agent.avoidance = avoidance;
        return agent;
    }
}
