using System.Text.Json;
using CloneGym.Engine.Core;
using CloneGym.Engine.Timing;
using CloneGym.Game.Ads;
using CloneGym.Game.Core;
using CloneGym.Sdk.Analytics;

namespace CloneGym.Game.Tests.Ads;

public sealed class AnalyticsFileTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "clonegym-analytics-" + Guid.NewGuid().ToString("N"));

    public AnalyticsFileTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void With_a_data_folder_each_event_is_one_json_line_with_time_name_and_typed_params()
    {
        var clock = new ManualWallClock(new DateTime(2026, 5, 4, 9, 30, 15, 250, DateTimeKind.Local));
        StaticState.Reset();
        using (new Runtime(new RuntimeOptions { DataFolder = _folder, Clock = clock }))
        {
            AnalyticManager.LogEventUpgrade("Legs", "Squat \"deep\"", 3);
            clock.Advance(TimeSpan.FromSeconds(2));
            AnalyticManager.LogEventKill(5);
        }

        var lines = File.ReadAllLines(Path.Combine(_folder, AnalyticsSession.FileName));

        Assert.Equal(2, lines.Length);
        Assert.Equal("{\"time\":\"2026-05-04T09:30:15.250\",\"name\":\"ButtonUpgrade\",\"params\":{\"typePart\":\"Legs\",\"typeExercises \":\"Squat \\u0022deep\\u0022\",\"levelButton\":3}}", lines[0]);
        using var second = JsonDocument.Parse(lines[1]);
        Assert.Equal("2026-05-04T09:30:17.250", second.RootElement.GetProperty("time").GetString());
        Assert.Equal(1, second.RootElement.GetProperty("params").GetProperty("PowerLevel").GetInt64());
        Assert.Equal(5, second.RootElement.GetProperty("params").GetProperty("EnemyPowerLevel ").GetInt64());
    }

    [Fact]
    public void Without_a_data_folder_events_stay_in_memory_only()
    {
        StaticState.Reset();
        using var runtime = new Runtime(new RuntimeOptions());

        AnalyticManager.LogEventJoinBG();

        Assert.Null(AnalyticsSession.FilePath);
        Assert.Single(AnalyticsSession.Current.Events);
        Assert.Empty(Directory.GetFiles(_folder));
    }
}
