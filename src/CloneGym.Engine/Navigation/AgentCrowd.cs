using System.Numerics;
using CloneGym.Engine.Physics;

namespace CloneGym.Engine.Navigation;

/// <summary>
/// Keeps walking agents apart. Once a frame the running agents are hashed by where they stand;
/// each agent then asks for the push that takes it out of the others' circles, half the overlap
/// from each side, so two agents that meet step aside equally and a crowd never piles on one spot.
/// </summary>
internal sealed class AgentCrowd
{
    private const float CellSize = 2f;

    private readonly SpatialHash _hash = new(CellSize);
    private readonly List<NavMeshAgent> _agents = [];
    private readonly List<int> _near = [];
    private Vector3[] _positions = new Vector3[64];
    private float[] _radii = new float[64];
    private int _count;
    private int _builtFrame = -1;
    private float _maxRadius;

    public int Count => _agents.Count;

    public void Add(NavMeshAgent agent)
    {
        if (!_agents.Contains(agent))
        {
            _agents.Add(agent);
            _builtFrame = -1;
        }
    }

    public void Remove(NavMeshAgent agent)
    {
        if (_agents.Remove(agent))
        {
            _builtFrame = -1;
        }
    }

    public void Clear()
    {
        _agents.Clear();
        _builtFrame = -1;
    }

    /// <summary>How far <paramref name="agent"/>, about to stand at <paramref name="position"/>, must move to clear its neighbours.</summary>
    public Vector3 Separation(NavMeshAgent agent, Vector3 position, int frame)
    {
        if (_builtFrame != frame)
        {
            Build(frame);
        }

        var radius = agent.WorldRadius;
        var reach = new Vector3(radius + _maxRadius, 0f, radius + _maxRadius);
        _hash.Query(position - reach, position + reach, _near);
        var push = Vector3.Zero;
        foreach (var index in _near)
        {
            if (ReferenceEquals(_agents[index], agent))
            {
                continue;
            }

            var other = _positions[index];
            var dx = position.X - other.X;
            var dz = position.Z - other.Z;
            var gap = radius + _radii[index];
            var distanceSquared = (dx * dx) + (dz * dz);
            if (distanceSquared >= gap * gap)
            {
                continue;
            }

            var distance = MathF.Sqrt(distanceSquared);
            var overlap = (gap - distance) * 0.5f;
            if (distance < 1e-4f)
            {
                // Two agents on the very same spot part along a direction that differs per pair.
                var angle = (agent.Order * 2.399963f) % MathF.Tau;
                push += new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * overlap;
            }
            else
            {
                push += new Vector3(dx / distance, 0f, dz / distance) * overlap;
            }
        }

        return push;
    }

    private void Build(int frame)
    {
        _builtFrame = frame;
        _hash.Clear();
        _agents.RemoveAll(static a => a.destroyed);
        _count = _agents.Count;
        if (_positions.Length < _count)
        {
            Array.Resize(ref _positions, Math.Max(_count, _positions.Length * 2));
            Array.Resize(ref _radii, _positions.Length);
        }

        _maxRadius = 0f;
        for (var i = 0; i < _count; i++)
        {
            var agent = _agents[i];
            var position = agent.transform.position;
            var radius = agent.WorldRadius;
            _positions[i] = position;
            _radii[i] = radius;
            _maxRadius = MathF.Max(_maxRadius, radius);
            var extent = new Vector3(radius, 0f, radius);
            _hash.Insert(i, position - extent, position + extent);
        }
    }
}
