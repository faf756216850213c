namespace CloneGym.Game.Player;

/// <summary>
/// The scene's event hub: callbacks per event id, called in subscription order. Reaching
/// <see cref="instance"/> when there is none creates one, so callers never find it missing.
/// </summary>
public sealed class EventDispatcher : Behaviour
{
    private static EventDispatcher? _instance;

    private readonly Dictionary<EventID, List<Action<object>>> _listeners = [];

    public static EventDispatcher instance
    {
        get
        {
            if (_instance is null || _instance.destroyed)
            {
                _instance = new GameObject("Singleton - EventDispatcher").AddComponent<EventDispatcher>();
            }

            return _instance;
        }
    }

    /// <summary>True while a dispatcher lives, without creating one.</summary>
    public static bool HasInstance => _instance is { destroyed: false };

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

    public int ListenerCount(EventID id) => _listeners.TryGetValue(id, out var list) ? list.Count : -1;

    protected override void Awake()
    {
        if (_instance is not null && _instance != this && !_instance.destroyed)
        {
            Destroy(gameObject);
            return;
        }

        _instance = this;
    }

    protected override void OnDestroy()
    {
        if (_instance == this)
        {
            _listeners.Clear();
            _instance = null;
        }
    }
}
