namespace CloneGym.Sdk.Analytics;

/// <summary>One named value of an event: an integer or a text.</summary>
public readonly record struct AnalyticsParameter(string Name, long? Integer, string? Text)
{
    public AnalyticsParameter(string name, long value)
        : this(name, value, null)
    {
    }

    public AnalyticsParameter(string name, string value)
        : this(name, null, value)
    {
    }

    /// <summary>The value as sent: a boxed long or a string.</summary>
    public object Value => Integer is { } number ? number : Text ?? "";
}
