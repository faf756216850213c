using System.Numerics;
using CloneGym.Engine.Core;

namespace CloneGym.Engine.Physics;

/// <summary>
/// The colliders taking part in a physics step, with their world shapes and two spatial hashes
/// (triggers, solids). A collider that moved, changed or came back since its hash was built is
/// kept on a short drift list and checked by hand instead; the hash is rebuilt only once that
/// list grows long, so the few colliders that move every step (the player, the clones) do not
/// cost a rebuild each step. Between steps the character mover asks the solid hash plus, by hand, the colliders
/// the hash may have wrong: those whose transform moved since the step, those not in it (new,
/// not started, switched off or inactive at the step) and the triggers (one may have become
/// solid), so it sees every solid where it is now.
/// </summary>
internal sealed class ColliderIndex
{
    private const float CellSize = 4f;
    private const int RebuildAfter = 16;

    private readonly SpatialHash _triggerHash = new(CellSize);
    private readonly SpatialHash _solidHash = new(CellSize);
    private readonly List<Collider> _active = [];
    private readonly List<Collider> _triggers = [];
    private readonly List<Collider> _solids = [];
    private readonly List<Collider> _moved = [];
    private readonly List<Collider> _touched = [];
    private readonly List<Collider> _driftedTriggers = [];
    private readonly List<Collider> _driftedSolids = [];
    private readonly List<Collider> _unindexed = [];
    private readonly List<int> _candidates = [];
    private readonly List<(int Order, ColliderShape Shape)> _gathered = [];
    private int _activeCount;
    private int _generation = 2;
    private int _triggerGeneration = 1;
    private int _solidGeneration = 2;
    private int _queryStamp;

    /// <summary>Counts physics steps; a collider's <see cref="Collider.SeenStep"/> says it took part in one.</summary>
    public int StepNumber { get; private set; }

    /// <summary>Colliders whose shape changed this step, or that were not taking part in the last.</summary>
    public IReadOnlyList<Collider> Moved => _moved;

    /// <summary>True when a collider of the last step no longer takes part.</summary>
    public bool AnyLeft { get; private set; }

    /// <summary>A collider that has just been registered: the mover checks it by hand until the next step indexes it.</summary>
    public void Added(Collider collider) => _unindexed.Add(collider);

    /// <summary>A collider whose transform moved: the mover checks it by hand until the next step.</summary>
    public void Touched(Collider collider)
    {
        if (collider.TouchedStep != StepNumber)
        {
            collider.TouchedStep = StepNumber;
            _touched.Add(collider);
        }
    }

    public void Update(IReadOnlyList<Collider> registry)
    {
        StepNumber++;
        _moved.Clear();
        _active.Clear();
        _unindexed.Clear();
        _touched.Clear();
        var stayed = 0;
        for (var i = 0; i < registry.Count; i++)
        {
            var collider = registry[i];
            if (!collider.isActiveAndEnabled || !collider.Started)
            {
                // Not started is solid already for the mover, not yet for triggers; the others
                // may be switched on before the mover next asks.
                _unindexed.Add(collider);
                continue;
            }

            _active.Add(collider);
            var obj = collider.gameObject;
            if (collider.HearsStayVersion != obj.ComponentsVersion)
            {
                collider.HearsStay = TriggerTracker.HearsStay(obj);
                collider.HearsStayVersion = obj.ComponentsVersion;
            }
            var changed = collider.RefreshShape();
            var returning = collider.SeenStep != StepNumber - 1;
            stayed += returning ? 0 : 1;

            collider.SeenStep = StepNumber;
            if (changed || returning)
            {
                collider.MovedStep = StepNumber;
                _moved.Add(collider);
                Drift(collider);
            }
        }

        AnyLeft = stayed != _activeCount;
        _activeCount = _active.Count;
        if (_driftedTriggers.Count > RebuildAfter)
        {
            Rebuild(_triggerHash, _triggers, triggers: true);
            _driftedTriggers.Clear();
            _triggerGeneration = ++_generation;
        }

        if (_driftedSolids.Count > RebuildAfter)
        {
            Rebuild(_solidHash, _solids, triggers: false);
            _driftedSolids.Clear();
            _solidGeneration = ++_generation;
        }
    }

    /// <summary>True when the collider took part in this step without moving.</summary>
    public bool StayedPut(Collider collider) => collider.SeenStep == StepNumber && collider.MovedStep != StepNumber;

    /// <summary>Triggers of this step whose box may touch the given one.</summary>
    public void QueryTriggers(Vector3 min, Vector3 max, List<Collider> found) =>
        Query(_triggerHash, _triggers, _driftedTriggers, _triggerGeneration, true, min, max, found);

    /// <summary>Solids of this step whose box may touch the given one.</summary>
    public void QuerySolids(Vector3 min, Vector3 max, List<Collider> found) =>
        Query(_solidHash, _solids, _driftedSolids, _solidGeneration, false, min, max, found);

    /// <summary>The world shape, as it stands now, of every switched-on solid but the owner's whose
    /// box may touch the given one.</summary>
    public void GatherSolidsNow(GameObject owner, Vector3 min, Vector3 max, List<ColliderShape> found)
    {
        _queryStamp++;
        _solidHash.Query(min, max, _candidates);
        foreach (var item in _candidates)
        {
            Keep(_solids[item], owner, min, max);
        }

        foreach (var collider in _driftedSolids)
        {
            Keep(collider, owner, min, max);
        }

        foreach (var collider in _touched)
        {
            Keep(collider, owner, min, max);
        }

        foreach (var collider in _driftedTriggers)
        {
            Keep(collider, owner, min, max);
        }

        foreach (var collider in _unindexed)
        {
            Keep(collider, owner, min, max);
        }

        foreach (var collider in _triggers)
        {
            Keep(collider, owner, min, max);
        }

        // In registry order, as a scan of every collider would find them: the mover pushes out
        // of them one after another, so the order is part of where it ends up.
        _gathered.Sort(static (a, b) => a.Order.CompareTo(b.Order));
        foreach (var (_, shape) in _gathered)
        {
            found.Add(shape);
        }

        _gathered.Clear();
    }

    private void Keep(Collider collider, GameObject owner, Vector3 min, Vector3 max)
    {
        if (collider.GatherStamp == _queryStamp || collider.isTrigger || collider.gameObject == owner || !collider.isActiveAndEnabled)
        {
            return;
        }

        collider.GatherStamp = _queryStamp;

        // The kept shape is the last step's: right for what stood still since, worked out afresh
        // for the rest (without touching the kept one, which the next step compares against).
        var shape = collider.SeenStep == StepNumber && collider.TouchedStep != StepNumber ? collider.Shape : collider.WorldShape();
        if (shape.Min.X <= max.X && shape.Max.X >= min.X && shape.Min.Y <= max.Y && shape.Max.Y >= min.Y && shape.Min.Z <= max.Z && shape.Max.Z >= min.Z)
        {
            _gathered.Add((collider.RegistryIndex, shape));
        }
    }

    private void Query(SpatialHash hash, List<Collider> items, List<Collider> drifted, int generation, bool triggers, Vector3 min, Vector3 max, List<Collider> found)
    {
        found.Clear();
        hash.Query(min, max, _candidates);
        foreach (var item in _candidates)
        {
            var collider = items[item];

            // Entries of colliders that left, switched kind or drifted since the hash was built
            // are stale; the drifted ones are added below as they stand now.
            if (collider.SeenStep == StepNumber && collider.isTrigger == triggers && collider.DriftedIn != generation)
            {
                found.Add(collider);
            }
        }

        foreach (var collider in drifted)
        {
            if (collider.SeenStep == StepNumber && collider.isTrigger == triggers)
            {
                found.Add(collider);
            }
        }
    }

    /// <summary>Puts a collider whose hash entry no longer matches on its kind's drift list.</summary>
    private void Drift(Collider collider)
    {
        var generation = collider.isTrigger ? _triggerGeneration : _solidGeneration;
        if (collider.DriftedIn != generation)
        {
            collider.DriftedIn = generation;
            (collider.isTrigger ? _driftedTriggers : _driftedSolids).Add(collider);
        }
    }

    private void Rebuild(SpatialHash hash, List<Collider> items, bool triggers)
    {
        hash.Clear();
        items.Clear();
        foreach (var collider in _active)
        {
            if (collider.isTrigger == triggers)
            {
                ref readonly var shape = ref collider.Shape;
                hash.Insert(items.Count, shape.Min, shape.Max);
                items.Add(collider);
            }
        }
    }
}
