namespace CloneGym.Engine.Persistence;

/// <summary>Holds saved values against the game's key schema.</summary>
public static class SavedValueCheck
{
    /// <summary>Every value that breaks its key's rule, with what it should be; unknown keys pass.</summary>
    public static List<SavedValueRepair> Check(IReadOnlyDictionary<string, object> values, ISavedKeySchema schema)
    {
        var repairs = new List<SavedValueRepair>();
        foreach (var (key, value) in values.OrderBy(pair => pair.Key, StringComparer.Ordinal))
        {
            if (schema.RuleFor(key)?.Mend(value) is { } mended)
            {
                repairs.Add(new SavedValueRepair(key, value, mended.Value, mended.Why));
            }
        }

        return repairs;
    }
}
