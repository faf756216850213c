using CloneGym.Engine.Physics;

namespace CloneGym.Engine.Core;

/// <summary>
/// A piece of behaviour or data attached to a <see cref="GameObject"/>.
/// </summary>
/// <remarks>
/// Hook order, for every component of an object that is active in the hierarchy:
/// <list type="number">
/// <item><see cref="Awake"/> once, when the object first becomes active (for a scene being built
/// or a copy being made: after the whole tree exists and its fields are set).</item>
/// <item><see cref="OnEnable"/> right after Awake, and again every time the component or its
/// object comes back to life.</item>
/// <item><see cref="Start"/> once, at the start of the first frame the component runs in.</item>
/// <item>Every frame: <see cref="Update"/>, then the object's timed sequences and delayed calls,
/// then tweens, then <see cref="LateUpdate"/>. Objects run in the order they were created.</item>
/// <item><see cref="OnDisable"/> whenever the component or its object stops running (its timed
/// sequences stop with it), and <see cref="OnDestroy"/> once when it is destroyed at the end of
/// the frame.</item>
/// </list>
/// Trigger hooks arrive before Update in the frame the overlap is found; the app-pause hook
/// arrives whenever the host reports a pause or a resume.
/// </remarks>
public abstract class Component
{
    private GameObject? _gameObject;

    public GameObject gameObject => _gameObject ?? throw new InvalidOperationException("This component is not attached.");

    public Transform transform => gameObject.transform;

    public string name
    {
        get => gameObject.name;
        set => gameObject.name = value;
    }

    public string tag
    {
        get => gameObject.tag;
        set => gameObject.tag = value;
    }

    /// <summary>True once the component (or its object) has been destroyed.</summary>
    public bool destroyed { get; internal set; }

    internal bool Awoken { get; set; }

    internal bool Started { get; set; }

    internal int Order { get; set; }

    /// <summary>A number unique to this component within its runtime, growing with creation.</summary>
    public int GetInstanceID() => Order;

    /// <summary>Whether the component counts as switched on by itself; plain components always are.</summary>
    public virtual bool IsSwitchedOn => true;

    /// <summary>Running: switched on, on an object that is active in the hierarchy, not destroyed.</summary>
    public bool isActiveAndEnabled => !destroyed && IsSwitchedOn && _gameObject is { activeInHierarchy: true };

    public static GameObject Instantiate(GameObject template) => ObjectCopier.Instantiate(template, null, null, null);

    public static GameObject Instantiate(GameObject template, Transform? parent) =>
        ObjectCopier.Instantiate(template, null, null, parent);

    public static GameObject Instantiate(GameObject template, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null) =>
        ObjectCopier.Instantiate(template, position, rotation, parent);

    /// <summary>Copies the object that <paramref name="template"/> sits on and returns the copy's matching component.</summary>
    public static T Instantiate<T>(T template, Transform? parent = null)
        where T : Component => ObjectCopier.Instantiate(template, parent);

    public static T Instantiate<T>(T template, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null)
        where T : Component => ObjectCopier.Instantiate(template, position, rotation, parent);

    /// <summary>Removes the object at the end of this frame, or after <paramref name="delay"/> seconds of game time.</summary>
    public static void Destroy(GameObject? target, float delay = 0f) => Runtime.Current.Objects.Destroy(target, delay);

    public static void Destroy(Component? target, float delay = 0f) => Runtime.Current.Objects.Destroy(target, delay);

    public static void DontDestroyOnLoad(GameObject target) => target.transform.root.gameObject.KeepAcrossLoads = true;

    public T? GetComponent<T>()
        where T : class => gameObject.GetComponent<T>();

    public bool TryGetComponent<T>(out T component)
        where T : class => gameObject.TryGetComponent(out component);

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => gameObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>()
        where T : class => gameObject.GetComponentInParent<T>();

    public bool CompareTag(string other) => gameObject.CompareTag(other);

    public override string ToString() => _gameObject is null ? GetType().Name : $"{name} ({GetType().Name})";

    /// <summary>Once, when the object first becomes active: set up what this component owns.</summary>
    protected internal virtual void Awake()
    {
    }

    /// <summary>Each time the component starts running: after Awake, and whenever it or its object comes back on.</summary>
    protected internal virtual void OnEnable()
    {
    }

    /// <summary>Once, at the start of the first frame the component runs in.</summary>
    protected internal virtual void Start()
    {
    }

    /// <summary>Every frame the component runs, before the timed sequences, delayed calls and tweens.</summary>
    protected internal virtual void Update()
    {
    }

    /// <summary>Every frame the component runs, after Update, the timed sequences and the tweens.</summary>
    protected internal virtual void LateUpdate()
    {
    }

    /// <summary>Each time the component stops running; its object's timed sequences have stopped with it.</summary>
    protected internal virtual void OnDisable()
    {
    }

    /// <summary>Once, when the component or its object is destroyed at the end of the frame.</summary>
    protected internal virtual void OnDestroy()
    {
    }

    /// <summary>The first frame a trigger overlap with <paramref name="other"/> is found, before Update.</summary>
    protected internal virtual void OnTriggerEnter(Collider other)
    {
    }

    /// <summary>Every later frame the overlap with <paramref name="other"/> lasts, before Update.</summary>
    protected internal virtual void OnTriggerStay(Collider other)
    {
    }

    /// <summary>The first frame the overlap with <paramref name="other"/> is gone, before Update.</summary>
    protected internal virtual void OnTriggerExit(Collider other)
    {
    }

    /// <summary>When the host reports that the app went to the background (true) or came back (false).</summary>
    protected internal virtual void OnApplicationPause(bool paused)
    {
    }

    /// <summary>Called on each component of a fresh copy, after its fields are copied and before it wakes.</summary>
    protected internal virtual void OnCopied()
    {
    }

    internal void Attach(GameObject owner) => _gameObject = owner;

}
