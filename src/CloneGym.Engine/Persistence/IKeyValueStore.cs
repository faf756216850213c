namespace CloneGym.Engine.Persistence;

/// <summary>Where saved values live between runs.</summary>
public interface IKeyValueStore : IDisposable
{
    /// <summary>Every stored key with its value (int, float or string).</summary>
    IReadOnlyDictionary<string, object> LoadAll();

    /// <summary>Writes the changed keys in one go; a null value deletes the key.</summary>
    void Commit(IReadOnlyDictionary<string, object?> changes);
}
