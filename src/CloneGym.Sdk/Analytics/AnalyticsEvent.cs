namespace CloneGym.Sdk.Analytics;

/// <summary>An event as the service received it.</summary>
public sealed record AnalyticsEvent(DateTime Time, string Name, IReadOnlyList<AnalyticsParameter> Parameters)
{
    /// <summary>The value of the named parameter (a long or a string); absent names throw.</summary>
    public object this[string parameter] => Parameters.First(p => p.Name == parameter).Value;
}
