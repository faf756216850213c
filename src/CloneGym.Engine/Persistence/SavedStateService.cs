namespace CloneGym.Engine.Persistence;

/// <summary>
/// The saved values in memory. Reads and writes are immediate; changed keys reach the store
/// together when <see cref="Flush"/> runs at the end of the frame. A store that refuses a commit
/// (a full disk, a read-only save, another program holding it) never stops the game: the changes
/// stay in memory, <see cref="WriteProblem"/> says why, and later frames try again.
/// </summary>
public sealed class SavedStateService(IKeyValueStore store) : IDisposable
{
    // A failing store is asked again after 1, 2, 4 ... frames, at most this many apart.
    private const int LongestWait = 32;

    private readonly Dictionary<string, object> _values = new(store.LoadAll());
    private readonly Dictionary<string, object?> _changed = [];
    private int _wait;
    private int _framesToWait;

    public IKeyValueStore Store => store;

    /// <summary>Where the service reports a commit starting or ceasing to fail; the runtime sends it to its log.</summary>
    public Action<string>? Log { get; set; }

    /// <summary>Why the last commit failed ("the disk is full"); null once a commit goes through.</summary>
    public string? WriteProblem { get; private set; }

    /// <summary>Runs at each flush, after the commit: the periodic backup hangs here.</summary>
    public BackupSchedule? Backups { get; set; }

    /// <summary>The values as they are now, in memory.</summary>
    public IReadOnlyDictionary<string, object> Values => _values;

    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        _values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    // A value set to what it already is changes nothing, so it is neither boxed nor committed again.
    public void SetInt(string key, int value)
    {
        if (!(_values.TryGetValue(key, out var v) && v is int old && old == value))
        {
            Set(key, value);
        }
    }

    public void SetFloat(string key, float value)
    {
        if (!(_values.TryGetValue(key, out var v) && v is float old && old.Equals(value)))
        {
            Set(key, value);
        }
    }

    public void SetString(string key, string value)
    {
        if (!(_values.TryGetValue(key, out var v) && v is string old && old == value))
        {
            Set(key, value);
        }
    }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (_values.Remove(key))
        {
            _changed[key] = null;
        }
    }

    /// <summary>
    /// Brings every value that breaks its key's rule back into range, logs one line per key and
    /// saves the mended values with the next commit. The rest of the save is left as it is.
    /// </summary>
    public IReadOnlyList<SavedValueRepair> Repair(ISavedKeySchema schema)
    {
        var repairs = SavedValueCheck.Check(_values, schema);
        foreach (var repair in repairs)
        {
            Set(repair.Key, repair.Now);
            Log?.Invoke(repair.LogLine);
        }

        return repairs;
    }

    /// <summary>Commits the changed keys, unless the store failed lately and its next try is a few frames off.</summary>
    public void Flush()
    {
        if (_framesToWait > 0)
        {
            _framesToWait--;
        }
        else
        {
            TryCommit();
        }

        Backups?.Poll();
    }

    /// <summary>Commits now, whatever the store did lately: pauses and quitting.</summary>
    public void FlushNow() => TryCommit();

    public void Dispose()
    {
        if (!TryCommit(closing: true))
        {
            Log?.Invoke($"Progress since the last save was lost on closing: {WriteProblem}.");
        }

        store.Dispose();
    }

    private bool TryCommit(bool closing = false)
    {
        if (_changed.Count == 0)
        {
            return true;
        }

        try
        {
            if (closing)
            {
                store.CommitBeforeClosing(_changed);
            }
            else
            {
                store.Commit(_changed);
            }
        }
        catch (Exception e) when (e is SaveWriteException or IOException)
        {
            var reason = e is SaveWriteException fault ? fault.Reason : e.Message.ReplaceLineEndings(" ").Trim();
            if (reason != WriteProblem)
            {
                Log?.Invoke($"Progress can't be saved: {reason}; the game keeps it and tries again.");
            }

            WriteProblem = reason;
            _wait = Math.Clamp(_wait * 2, 1, LongestWait);
            _framesToWait = _wait;
            return false;
        }

        _changed.Clear();
        if (WriteProblem is not null)
        {
            Log?.Invoke("Progress is saved again.");
            WriteProblem = null;
        }

        _wait = 0;
        return true;
    }

    private void Set(string key, object value)
    {
        _values[key] = value;
        _changed[key] = value;
    }
}
