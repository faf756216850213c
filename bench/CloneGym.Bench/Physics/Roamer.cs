using CloneGym.Engine.Core;
using CloneGym.Engine.Navigation;

namespace CloneGym.Bench.Physics;

/// <summary>Sends its agent to a random point of the plaza whenever it has arrived, as the bots do.</summary>
public sealed class Roamer : Behaviour
{
    private NavMeshAgent _agent = null!;

    protected override void Start() => _agent = GetComponent<NavMeshAgent>()!;

    protected override void Update()
    {
        if (_agent.remainingDistance <= _agent.stoppingDistance + 0.05f)
        {
            _agent.SetDestination(RoamingAgentsFrameBenchmark.RandomSpot());
        }
    }
}
