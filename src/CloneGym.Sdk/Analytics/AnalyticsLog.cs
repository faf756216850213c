namespace CloneGym.Sdk.Analytics;

/// <summary>Sends events. Each call goes out at once, whether or not the start-up check has finished.</summary>
public static class AnalyticsLog
{
    public static void LogEvent(string name, string parameterName, long value) =>
        AnalyticsSession.Current.Record(name, [new AnalyticsParameter(parameterName, value)]);

    public static void LogEvent(string name, string parameterName, string value) =>
        AnalyticsSession.Current.Record(name, [new AnalyticsParameter(parameterName, value)]);

    public static void LogEvent(string name, params AnalyticsParameter[] parameters) =>
        AnalyticsSession.Current.Record(name, parameters);
}
