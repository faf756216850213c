namespace CloneGym.Engine.Persistence;

/// <summary>One saved value that broke its key's rule and what it became.</summary>
public sealed record SavedValueRepair(string Key, object Was, object Now, string Why)
{
    /// <summary>The log line: names the key, what was wrong and what the game keeps instead.</summary>
    public string LogLine =>
        $"Saved value \"{Key}\" {Why}: {(Now is string s ? $"\"{s}\"" : Show(Now))} is kept instead.";

    private static string Show(object value) => value switch
    {
        float f => SavedKeyRule.Show(f),
        int i => SavedKeyRule.Show(i),
        _ => value.ToString() ?? "",
    };
}
