namespace CloneGym.Engine.Persistence;

/// <summary>A store that forgets everything when the process ends; for tests.</summary>
public sealed class MemoryKeyValueStore : IKeyValueStore
{
    private readonly Dictionary<string, object> _values = [];

    public int CommitCount { get; private set; }

    public IReadOnlyDictionary<string, object> LoadAll() => new Dictionary<string, object>(_values);

    public void Commit(IReadOnlyDictionary<string, object?> changes)
    {
        CommitCount++;

        // The service hands in its own dictionary; walking it as one needs no boxed enumerator.
        if (changes is Dictionary<string, object?> own)
        {
            foreach (var (key, value) in own)
            {
                Keep(key, value);
            }

            return;
        }

        foreach (var (key, value) in changes)
        {
            Keep(key, value);
        }
    }

    private void Keep(string key, object? value)
    {
        if (value is null)
        {
            _values.Remove(key);
        }
        else
        {
            _values[key] = value;
        }
    }

    public void Dispose()
    {
    }
}
