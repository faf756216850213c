using CloneGym.Game.Core;
namespace CloneGym.Game.Player;

/// <summary>
/// The scene's event hub: callbacks per event id, called in subscription order. Reaching
/// <see cref="instance"/> when there is none creates one, so callers never find it missing.
/// </summary>
public sealed class EventDispatcher : Behaviour
{
    private static EventDispatcher? _instance;

    // A dispatcher left over from another runtime (a finished test, say) is not live here.
    private static Runtime? _instanceRuntime;

    private readonly Dictionary<EventID, List<Action<object>>> _listeners = [];

    public static EventDispatcher instance
    {
        get
        {
            if (!HasInstance)
            {
                Publish(new GameObject("Singleton - EventDispatcher").AddComponent<EventDispatcher>());
            }

            return _instance!;
        }
    }

    /// <summary>True while a dispatcher lives, without creating one.</summary>
    public static bool HasInstance =>
        _instance is { destroyed: false } && Runtime.HasCurrent && ReferenceEquals(_instanceRuntime, Runtime.Current);

    /// <summary>
    /// Tells every body-form switcher to show the saved muscle level's form (−1, none, before one
    /// is saved); nothing happens while no dispatcher lives.
    /// </summary>
    public static void PostSavedSkin()
    {
        if (HasInstance)
        {
            instance.PostEvent(EventID.OnChangeSkin, new MessageSkin { idSKin = SavedState.GetInt(SavedKeys.LevelMuscle, 0) - 1 });
        }
    }

    public void RegisterListener(EventID id, Action<object> callback)
    {
        if (!_listeners.TryGetValue(id, out var list))
        {
            list = [];
            _listeners[id] = list;
        }

        list.Add(callback);
    }

    public void PostEvent(EventID id, object payload)
    {
        if (!_listeners.TryGetValue(id, out var list))
        {
            return;
        }

        if (list.Count == 0)
        {
            _listeners.Remove(id);
            return;
        }

        // A callback may subscribe or leave while the post runs; this post still goes to the list it started with.
        foreach (var callback in list.ToArray())
        {
            callback(payload);
        }
    }

    public void RemoveListener(EventID id, Action<object> callback)
    {
        if (_listeners.TryGetValue(id, out var list))
        {
            list.Remove(callback);
        }
    }

    /// <summary>How many callbacks an event has, or −1 when the event has no entry at all.</summary>
    public int ListenerCount(EventID id) => _listeners.TryGetValue(id, out var list) ? list.Count : -1;

    protected override void Awake()
    {
        if (HasInstance && _instance != this)
        {
            Destroy(gameObject);
            return;
        }

        Publish(this);
    }

    protected override void OnDestroy()
    {
        if (_instance == this)
        {
            _listeners.Clear();
            _instance = null;
            _instanceRuntime = null;
        }
    }

    private static void Publish(EventDispatcher dispatcher)
    {
        _instance = dispatcher;
        _instanceRuntime = Runtime.Current;
    }
}
