namespace CloneGym.Engine.Persistence;

/// <summary>
/// The saved values in memory. Reads and writes are immediate; changed keys reach the store
/// together when <see cref="Flush"/> runs at the end of the frame.
/// </summary>
public sealed class SavedStateService(IKeyValueStore store) : IDisposable
{
    private readonly Dictionary<string, object> _values = new(store.LoadAll());
    private readonly Dictionary<string, object?> _changed = [];

    public IKeyValueStore Store => store;

    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        _values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value) => Set(key, value);

    public void SetString(string key, string value) => Set(key, value);

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (_values.Remove(key))
        {
            _changed[key] = null;
        }
    }

    public void Flush()
    {
        if (_changed.Count == 0)
        {
            return;
        }

        store.Commit(_changed);
        _changed.Clear();
    }

    public void Dispose()
    {
        Flush();
        store.Dispose();
    }

    private void Set(string key, object value)
    {
        _values[key] = value;
        _changed[key] = value;
    }
}
