namespace CloneGym.Engine.Persistence;

/// <summary>Where saved values live between runs.</summary>
public interface IKeyValueStore : IDisposable
{
    /// <summary>Every stored key with its value (int, float or string).</summary>
    IReadOnlyDictionary<string, object> LoadAll();

    /// <summary>Writes the changed keys in one go; a null value deletes the key.</summary>
    void Commit(IReadOnlyDictionary<string, object?> changes);

    /// <summary>The last commit before the game closes: with no frame left to keep smooth, it may wait longer for a lock.</summary>
    void CommitBeforeClosing(IReadOnlyDictionary<string, object?> changes) => Commit(changes);
}
