namespace CloneGym.Engine.Core;

/// <summary>
/// Every live object and component of a runtime, in creation order, and the rules for waking,
/// enabling, starting, updating and destroying them.
/// </summary>
public sealed class ObjectRegistry
{
    private const int CompactionFloor = 64;

    private readonly Runtime _runtime;
    private readonly List<GameObject> _objects = [];
    private readonly List<Component> _components = [];
    private readonly List<Component> _updaters = [];
    private readonly List<Component> _lateUpdaters = [];
    private readonly StartQueue _starts = new();
    private readonly ActivationRules _activation;
    private readonly List<Component> _pendingWake = [];
    private readonly DestructionQueue _destruction;
    private int _batchDepth;
    private int _nextOrder;

    // Destroyed entries wait in the lists (every pass and query skips them) until they are worth
    // a sweep: sweeping a big scene's lists for each effect that ends would cost more than the frame.
    private int _destroyedSinceCompaction;

    public ObjectRegistry(Runtime runtime)
    {
        _runtime = runtime;
        _destruction = new DestructionQueue(runtime, this);
        _activation = new ActivationRules(runtime, _starts, () => _batchDepth > 0);
    }

    /// <summary>Every object in creation order; destroyed ones may linger for a while and are marked so.</summary>
    public IReadOnlyList<GameObject> All => _objects;

    /// <summary>
    /// Holds back waking while a scene is built or a tree is copied, so every component wakes
    /// with its fields set and its references in place.
    /// </summary>
    public void BeginBatch() => _batchDepth++;

    public void EndBatch()
    {
        if (--_batchDepth > 0)
        {
            return;
        }

        var pending = _pendingWake.ToArray();
        _pendingWake.Clear();
        foreach (var component in pending)
        {
            if (!component.destroyed && component.gameObject.activeInHierarchy)
            {
                _activation.Wake(component);
            }
        }
    }

    public GameObject? FindActive(string name)
    {
        foreach (var obj in _objects)
        {
            if (!obj.destroyed && obj.name == name && obj.activeInHierarchy)
            {
                return obj;
            }
        }

        return null;
    }

    public GameObject? FindActiveWithTag(string tag)
    {
        foreach (var obj in _objects)
        {
            if (!obj.destroyed && obj.tag == tag && obj.activeInHierarchy)
            {
                return obj;
            }
        }

        return null;
    }

    /// <summary>Every component of type T on live objects, active or not, in creation order.</summary>
    public List<T> FindAll<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        foreach (var component in _components)
        {
            if (component is T match && !component.destroyed && (includeInactive || component.gameObject.activeInHierarchy))
            {
                found.Add(match);
            }
        }

        return found;
    }

    public void Destroy(GameObject? target, float delay)
    {
        if (target is null || target.destroyed)
        {
            return;
        }

        _destruction.Schedule(target, delay);
    }

    public void Destroy(Component? target, float delay)
    {
        if (target is null || target.destroyed)
        {
            return;
        }

        if (target is Transform)
        {
            throw new ArgumentException("Destroy the object, not its transform.");
        }

        _destruction.Schedule(target, delay);
    }

    internal void Register(GameObject obj)
    {
        obj.scene = _runtime.Scenes.activeScene;
        _objects.Add(obj);
        OnComponentAdded(obj.transform);
    }

    internal void OnComponentAdded(Component component)
    {
        component.Order = _nextOrder++;
        _components.Add(component);
        var type = component.GetType();
        if (HookTable.HasUpdate(type))
        {
            _updaters.Add(component);
        }

        if (HookTable.HasLateUpdate(type))
        {
            _lateUpdaters.Add(component);
        }

        if (_batchDepth > 0)
        {
            _pendingWake.Add(component);
        }
        else if (component.gameObject.activeInHierarchy)
        {
            _activation.Wake(component);
        }
    }

    internal void OnActivationChanged(GameObject root, bool nowActive) => _activation.ActivationChanged(root, nowActive);

    internal void OnRunningMaybeChanged(Behaviour behaviour, bool wasRunning) => _activation.RunningMaybeChanged(behaviour, wasRunning);

    /// <summary>Start hooks of everything that runs and has not started yet, in the order they woke.</summary>
    internal void StartPass() => _starts.Run();

    internal void UpdatePass() => RunPass(_updaters, late: false);

    internal void LateUpdatePass() => RunPass(_lateUpdaters, late: true);

    internal void BroadcastPause(bool paused)
    {
        foreach (var component in _components.ToArray())
        {
            if (component.isActiveAndEnabled && component.Awoken)
            {
                component.OnApplicationPause(paused);
            }
        }
    }

    /// <summary>Carries out the destructions that are due, then drops dead entries from the lists.</summary>
    internal void ProcessDestroys(double now)
    {
        _destruction.CarryOut(now);
        if (_destroyedSinceCompaction > 0 && _destroyedSinceCompaction >= Math.Max(CompactionFloor, _objects.Count / 16))
        {
            _objects.RemoveAll(o => o.destroyed);
            _components.RemoveAll(c => c.destroyed);
            _updaters.RemoveAll(c => c.destroyed);
            _lateUpdaters.RemoveAll(c => c.destroyed);
            _starts.DropDestroyed();
            _destroyedSinceCompaction = 0;
        }
    }

    /// <summary>Destroys at once every object that belongs to the scene being left.</summary>
    internal void DestroyAllExceptKept()
    {
        foreach (var obj in _objects.ToArray())
        {
            if (obj.destroyed)
            {
                continue;
            }

            if (obj.transform.root.gameObject.KeepAcrossLoads)
            {
                // Carried over: it no longer belongs to the scene it was made in.
                obj.scene = null;
            }
            else if (obj.transform.parent is null)
            {
                _destruction.DestroyTree(obj);
            }
        }

        _destruction.ForgetDestroyed();
        ProcessDestroys(double.NegativeInfinity);
    }

    private void RunPass(List<Component> list, bool late)
    {
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var component = list[i];
            if (!component.Started || component.destroyed || !component.isActiveAndEnabled)
            {
                continue;
            }

            if (late)
            {
                component.LateUpdate();
            }
            else
            {
                component.Update();
            }
        }
    }

    /// <summary>Dead entries are dropped from the lists at the end of the frame.</summary>
    internal void MarkForCompaction() => _destroyedSinceCompaction++;
}
