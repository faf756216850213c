using CloneGym.Engine.Core;
using CloneGym.Sdk.Hosting;

namespace CloneGym.Sdk.Analytics;

/// <summary>The analytics service of one running game: its settings, its app handle and what it received.</summary>
public sealed class AnalyticsSession
{
    public const string FileName = "analytics.jsonl";

    private readonly List<AnalyticsEvent> _events = [];
    private bool _fileGivenUp;

    public static AnalyticsSession Current => RuntimeScoped<AnalyticsSession>.Current;

    public AnalyticsSettings Settings { get; } = new();

    /// <summary>Every event received, oldest first; kept even when they also go to the file.</summary>
    public IReadOnlyList<AnalyticsEvent> Events => _events;

    public AnalyticsApp? App { get; internal set; }

    /// <summary>The events file, or null when the game has no data folder.</summary>
    public static string? FilePath =>
        Runtime.Current.DataFolder is { } folder ? Path.Combine(folder, FileName) : null;

    internal void Record(string name, AnalyticsParameter[] parameters)
    {
        var received = new AnalyticsEvent(Runtime.Current.Clock.Now, name, parameters);
        _events.Add(received);
        if (FilePath is not { } path || _fileGivenUp)
        {
            return;
        }

        try
        {
            File.AppendAllText(path, AnalyticsJson.Line(received) + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A full disk must not stop the game over its analytics: the events stay in memory.
            _fileGivenUp = true;
            Runtime.Current.Log.Write($"The analytics file {path} cannot be written ({e.Message.ReplaceLineEndings(" ").Trim().TrimEnd('.')}); events are kept in memory only.");
        }
    }
}
