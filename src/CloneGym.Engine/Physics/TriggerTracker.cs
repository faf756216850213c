using CloneGym.Engine.Core;

namespace CloneGym.Engine.Physics;

/// <summary>
/// Finds, once per step, every pair of touching colliders where at least one is a trigger,
/// compares with the last step and tells both objects what began, lasted or ended.
/// </summary>
internal sealed class TriggerTracker
{
    private const float CellSize = 4f;

    private readonly SpatialHash _hash = new(CellSize);
    private readonly List<Collider> _active = [];
    private readonly List<int> _candidates = [];
    private readonly List<(TriggerPhase Phase, Collider First, Collider Second)> _events = [];
    private readonly List<Component> _receivers = [];
    private ColliderShape[] _shapes = new ColliderShape[64];
    private List<TriggerContact> _previous = [];
    private List<TriggerContact> _current = [];

    public int ContactCount => _previous.Count;

    public void Step(IReadOnlyList<Collider> registry)
    {
        var triggers = Collect(registry);
        _current.Clear();
        if (triggers > 0)
        {
            FindContacts();
        }

        if (_current.Count == 0 && _previous.Count == 0)
        {
            return;
        }

        _current.Sort();
        Compare();
        (_previous, _current) = (_current, _previous);
        Dispatch();
    }

    private int Collect(IReadOnlyList<Collider> registry)
    {
        _active.Clear();
        _hash.Clear();
        var triggers = 0;
        for (var i = 0; i < registry.Count; i++)
        {
            var collider = registry[i];
            if (!collider.Started || !collider.isActiveAndEnabled)
            {
                continue;
            }

            if (_active.Count == _shapes.Length)
            {
                Array.Resize(ref _shapes, _shapes.Length * 2);
            }

            var index = _active.Count;
            _active.Add(collider);
            collider.HearsStay = HearsStay(collider.gameObject);
            _shapes[index] = collider.WorldShape();
            if (collider.isTrigger)
            {
                _hash.Insert(index, _shapes[index].Min, _shapes[index].Max);
                triggers++;
            }
        }

        return triggers;
    }

    private void FindContacts()
    {
        for (var i = 0; i < _active.Count; i++)
        {
            var collider = _active[i];
            ref readonly var shape = ref _shapes[i];
            _hash.Query(shape.Min, shape.Max, _candidates);
            foreach (var j in _candidates)
            {
                // Two triggers find each other twice; keep one.
                if (j == i || (collider.isTrigger && j < i))
                {
                    continue;
                }

                var other = _active[j];
                if (other.gameObject != collider.gameObject && Overlap.Test(shape, _shapes[j]))
                {
                    _current.Add(TriggerContact.Of(collider, other));
                }
            }
        }
    }

    /// <summary>Both lists are in key order, so one walk sorts every pair into enter, stay or exit.</summary>
    private void Compare()
    {
        _events.Clear();
        int p = 0, c = 0;
        while (p < _previous.Count || c < _current.Count)
        {
            var before = p < _previous.Count ? _previous[p].Key : long.MaxValue;
            var now = c < _current.Count ? _current[c].Key : long.MaxValue;
            if (before == now)
            {
                // A crowd of triggers touches all the time; stays nobody listens for are not told.
                if (_current[c].First.HearsStay || _current[c].Second.HearsStay)
                {
                    _events.Add((TriggerPhase.Stay, _current[c].First, _current[c].Second));
                }

                p++;
                c++;
            }
            else if (now < before)
            {
                _events.Add((TriggerPhase.Enter, _current[c].First, _current[c].Second));
                c++;
            }
            else
            {
                _events.Add((TriggerPhase.Exit, _previous[p].First, _previous[p].Second));
                p++;
            }
        }
    }

    private static bool HearsStay(GameObject obj)
    {
        foreach (var component in obj.Components)
        {
            if (Core.HookTable.HasTriggerStay(component.GetType()))
            {
                return true;
            }
        }

        return false;
    }

    private void Dispatch()
    {
        // Callbacks may add, remove or switch colliders: they work on the lists of the next step.
        for (var i = 0; i < _events.Count; i++)
        {
            var (phase, first, second) = _events[i];
            Tell(phase, first, second);
            Tell(phase, second, first);
        }

        _events.Clear();
    }

    private void Tell(TriggerPhase phase, Collider self, Collider other)
    {
        var obj = self.gameObject;
        if (obj.destroyed || !obj.activeInHierarchy)
        {
            return;
        }

        _receivers.Clear();
        _receivers.AddRange(obj.Components);
        foreach (var component in _receivers)
        {
            if (!component.Awoken || !component.isActiveAndEnabled)
            {
                continue;
            }

            switch (phase)
            {
                case TriggerPhase.Enter:
                    component.OnTriggerEnter(other);
                    break;
                case TriggerPhase.Stay:
                    component.OnTriggerStay(other);
                    break;
                default:
                    component.OnTriggerExit(other);
                    break;
            }
        }

        _receivers.Clear();
    }
}
