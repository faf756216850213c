namespace CloneGym.Engine.Core;

/// <summary>A node of the scene: a name, a tag, an active flag, a transform and components.</summary>
public sealed class GameObject
{
    private readonly List<Component> _components = [];
    private bool _activeSelf = true;
    private bool _destroyed;

    // activeInHierarchy is read for almost every component every frame; it is worked out once
    // and forgotten, for the whole branch below, when a flag or a parent changes.
    private bool _activeInHierarchy;
    private bool _activationKnown;

    /// <summary>Creates an object in the current runtime's scene, with a transform and the given components.</summary>
    public GameObject(string name = "GameObject", params Type[] components)
    {
        this.name = name;
        transform = new Transform();
        transform.Attach(this);
        _components.Add(transform);
        Runtime.Current.Objects.Register(this);
        foreach (var type in components)
        {
            AddComponent(type);
        }
    }

    public string name { get; set; }

    public string tag { get; set; } = "Untagged";

    public int layer { get; set; }

    /// <summary>Scenery that rarely changes; the host may keep what it drew of it between frames.</summary>
    public bool isStatic { get; set; }

    public Transform transform { get; }

    public bool activeSelf => _activeSelf;

    public bool activeInHierarchy
    {
        get
        {
            if (!_activationKnown)
            {
                _activeInHierarchy = _activeSelf && !_destroyed && (transform.parent?.gameObject.activeInHierarchy ?? true);
                _activationKnown = true;
            }

            return _activeInHierarchy;
        }
    }

    public bool destroyed
    {
        get => _destroyed;
        internal set
        {
            _destroyed = value;
            ForgetActivation();
        }
    }

    /// <summary>The scene this object belongs to; null once it has been carried across a load.</summary>
    public Scene? scene { get; internal set; }

    public IReadOnlyList<Component> Components => _components;

    internal bool KeepAcrossLoads { get; set; }

    public static GameObject? Find(string name) => Runtime.Current.Objects.FindActive(name);

    public static GameObject? FindWithTag(string tag) => Runtime.Current.Objects.FindActiveWithTag(tag);

    public bool CompareTag(string other) => tag == other;

    public T AddComponent<T>()
        where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Type type) =>
        AddComponent((Component)(Activator.CreateInstance(type) ?? throw new ArgumentException($"Cannot create {type}.")));

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.destroyed)
            {
                return match;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>()
        where T : class
    {
        var found = new List<T>();
        foreach (var component in _components)
        {
            if (component is T match && !component.destroyed)
            {
                found.Add(match);
            }
        }

        return [.. found];
    }

    /// <summary>The first match on this object or below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !activeInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        foreach (var child in transform.children)
        {
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        Collect(this, includeInactive, found);
        return [.. found];
    }

    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var t = transform; t is not null; t = t.parent)
        {
            var found = t.gameObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>
    /// Switches the object on or off. Components below it wake, enable or disable as their
    /// running state changes; an inactive parent keeps its children silent.
    /// </summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value || destroyed)
        {
            return;
        }

        var wasActive = activeInHierarchy;
        _activeSelf = value;
        ForgetActivation();
        OnHierarchyActivationMaybeChanged(wasActive);
    }

    public override string ToString() => name;

    internal void OnHierarchyActivationMaybeChanged(bool wasActive)
    {
        if (wasActive != activeInHierarchy)
        {
            Runtime.Current.Objects.OnActivationChanged(this, activeInHierarchy);
        }
    }

    /// <summary>Drops the kept activeInHierarchy of this object and everything below it. A branch
    /// whose top is not known has nothing known below it: a child is only ever worked out after
    /// its parent.</summary>
    internal void ForgetActivation()
    {
        if (!_activationKnown)
        {
            return;
        }

        _activationKnown = false;
        var children = transform.children;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].gameObject.ForgetActivation();
        }
    }

    internal void AddComponentRaw(Component component)
    {
        component.Attach(this);
        _components.Add(component);
        ComponentsVersion++;
    }

    internal void RemoveComponentRaw(Component component)
    {
        _components.Remove(component);
        ComponentsVersion++;
    }

    /// <summary>Changes whenever a component is added or removed, so what is worked out from the
    /// list (whether anything hears trigger stays) is looked at again only then.</summary>
    internal int ComponentsVersion { get; private set; } = 1;

    private static void Collect<T>(GameObject node, bool includeInactive, List<T> found)
        where T : class
    {
        if (!includeInactive && !node.activeInHierarchy)
        {
            return;
        }

        foreach (var component in node._components)
        {
            if (component is T match && !component.destroyed)
            {
                found.Add(match);
            }
        }

        foreach (var child in node.transform.children)
        {
            Collect(child.gameObject, includeInactive, found);
        }
    }

    private Component AddComponent(Component component)
    {
        if (component is Transform)
        {
            throw new ArgumentException("An object has exactly one transform.");
        }

        AddComponentRaw(component);
        Runtime.Current.Objects.OnComponentAdded(component);
        return component;
    }
}
