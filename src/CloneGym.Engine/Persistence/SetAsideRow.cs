namespace CloneGym.Engine.Persistence;

/// <summary>A saved row that could not be decoded, kept aside in the save instead of being read.</summary>
public sealed record SetAsideRow(string Key, string Type, string Reason)
{
    public string LogLine => $"Saved value \"{Key}\" could not be read ({Reason}); it was set aside and the rest of the save kept.";
}
