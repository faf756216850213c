namespace CloneGym.Sdk.Analytics;

/// <summary>How the stand-in behaves: how long its dependency check takes and what it reports.</summary>
public sealed class AnalyticsSettings
{
    public TimeSpan CheckDelay { get; set; } = TimeSpan.FromMilliseconds(150);

    public DependencyStatus CheckResult { get; set; } = DependencyStatus.Available;

    /// <summary>The settings of the current game.</summary>
    public static AnalyticsSettings Current => AnalyticsSession.Current.Settings;
}
