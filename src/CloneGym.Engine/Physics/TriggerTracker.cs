using CloneGym.Engine.Core;

namespace CloneGym.Engine.Physics;

/// <summary>
/// Finds, once per step, every pair of touching colliders where at least one is a trigger,
/// compares with the last step and tells both objects what began, lasted or ended.
/// </summary>
internal sealed class TriggerTracker
{
    private readonly List<Collider> _candidates = [];
    private readonly List<(TriggerPhase Phase, Collider First, Collider Second)> _events = [];
    private readonly List<Component> _receivers = [];
    private List<TriggerContact> _previous = [];
    private List<TriggerContact> _current = [];

    public int ContactCount => _previous.Count;

    public void Step(ColliderIndex index)
    {
        _current.Clear();
        if (index.Moved.Count == 0 && !index.AnyLeft)
        {
            if (_previous.Count == 0)
            {
                return;
            }

            _current.AddRange(_previous);
        }
        else
        {
            FindContacts(index);
        }

        Compare();
        (_previous, _current) = (_current, _previous);
        Dispatch();
    }

    /// <summary>Contacts between colliders that stayed put carry over; only the moved ones look again.</summary>
    private void FindContacts(ColliderIndex index)
    {
        foreach (var contact in _previous)
        {
            if (index.StayedPut(contact.First) && index.StayedPut(contact.Second))
            {
                _current.Add(contact);
            }
        }

        var moved = index.Moved;
        for (var i = 0; i < moved.Count; i++)
        {
            var collider = moved[i];
            ref readonly var shape = ref collider.Shape;
            index.QueryTriggers(shape.Min, shape.Max, _candidates);
            AddTouching(collider, _candidates);
            if (collider.isTrigger)
            {
                index.QuerySolids(shape.Min, shape.Max, _candidates);
                AddTouching(collider, _candidates);
            }
        }

        _current.Sort();

        // Two moved colliders find each other twice; keep one.
        var kept = 0;
        for (var i = 0; i < _current.Count; i++)
        {
            if (kept == 0 || _current[kept - 1].Key != _current[i].Key)
            {
                _current[kept++] = _current[i];
            }
        }

        _current.RemoveRange(kept, _current.Count - kept);
    }

    private void AddTouching(Collider collider, List<Collider> candidates)
    {
        foreach (var other in candidates)
        {
            if (other != collider && other.gameObject != collider.gameObject && Touching(collider, other))
            {
                _current.Add(TriggerContact.Of(collider, other));
            }
        }
    }

    /// <summary>Tests a pair in one fixed order (the solid first, else the earlier registered), so
    /// a contact found from either side, this step or a later one, gets the same answer.</summary>
    private static bool Touching(Collider a, Collider b)
    {
        var aFirst = b.isTrigger && (!a.isTrigger || a.RegistryIndex < b.RegistryIndex);
        return aFirst ? Overlap.Test(a.Shape, b.Shape) : Overlap.Test(b.Shape, a.Shape);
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

    internal static bool HearsStay(GameObject obj)
    {
        // Asked for every collider every step: an index loop, as a foreach over the list
        // interface would allocate an enumerator each time.
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (Core.HookTable.HasTriggerStay(components[i].GetType()))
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
