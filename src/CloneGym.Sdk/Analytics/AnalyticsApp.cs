namespace CloneGym.Sdk.Analytics;

/// <summary>The analytics app handle and its start-up check.</summary>
public sealed class AnalyticsApp
{
    private AnalyticsApp()
    {
    }

    /// <summary>The default app once a check has succeeded; null before.</summary>
    public static AnalyticsApp? DefaultInstance => AnalyticsSession.Current.App;

    /// <summary>
    /// Checks the service's dependencies. Completes on a thread-pool thread after the configured
    /// delay with the configured status; callers hand the result back to their own thread.
    /// </summary>
    public static Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        var session = AnalyticsSession.Current;
        var delay = session.Settings.CheckDelay;
        var result = session.Settings.CheckResult;
        return Task.Run(async () =>
        {
            await Task.Delay(delay).ConfigureAwait(false);
            if (result == DependencyStatus.Available)
            {
                session.App ??= new AnalyticsApp();
            }

            return result;
        });
    }
}
