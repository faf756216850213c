/*
 * Checks the analytics file end to end: events sent through AnalyticManager become JSON lines in
 * the data folder, or stay in memory when there is no folder or the disk is full. The session is
 * static, so StaticState.Reset runs before a runtime is made, and a file is read back after the
 * runtime that wrote it has been disposed. RunHub plays one whole start of the game; calling it
 * twice with the same store imitates two launches.
 */
using System.Diagnostics;
using System.Text.Json;
using CloneGym.Engine.Core;
using CloneGym.Engine.Persistence;
using CloneGym.Engine.Timing;
using CloneGym.Game.Ads;
using CloneGym.Game.Core;
using CloneGym.Game.Scenes;
using CloneGym.Game.Tests.Support;
using CloneGym.Game.Training;
using CloneGym.Sdk.Analytics;

namespace CloneGym.Game.Tests.Ads;

public sealed class AnalyticsFileTests : IDisposable
{
    /// <summary>
    /// The random part keeps test cases that run side by side out of each other's files.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "clonegym-analytics-" + Guid.NewGuid().ToString("N"));

    public AnalyticsFileTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // One start of the game over the same save and data folder: the hub until its start event is out, then the action.
    private void RunHub(MemoryKeyValueStore store, Action act)
    {
        StaticState.Reset();
        using (var runtime = new Runtime(new RuntimeOptions { Store = store, Clock = new ManualWallClock(new DateTime(2026, 5, 4, 9, 0, 0, DateTimeKind.Local)), Seed = 1, DataFolder = _folder }))
        {
            // Shortened before the hub loads, because the hub starts the check whose answer sends
            // the start event.
            AnalyticsSettings.Current.CheckDelay = TimeSpan.FromMilliseconds(5);
            GameScenes.Register(runtime.Scenes);
            runtime.Scenes.LoadNow(HubScene.Name);
            var watch = Stopwatch.StartNew();
            // The check takes real time while the ticks only move game time, so the loop is
            // bounded by a stopwatch and not by a frame count. If five seconds pass it simply goes
            // on, and the caller's checks then miss the event.
            while (!AnalyticsSession.Current.Events.Any(e => e.Name == "start_level") && watch.Elapsed < TimeSpan.FromSeconds(5))
            {
                runtime.Tick(GameHarness.Step);
            }

            act();
            runtime.Tick(GameHarness.Step);
        }

        StaticState.Reset();
    }

    [Fact]
    public void With_a_data_folder_each_event_is_one_json_line_with_time_name_and_typed_params()
    {
        // The 250 milliseconds show that the time is written to three decimals; two seconds later
        // the second line reads 17.250.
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
        // Nothing was saved in this run, so the power level falls back to 1.
        Assert.Equal(1, second.RootElement.GetProperty("params").GetProperty("PowerLevel").GetInt64());
        Assert.Equal(5, second.RootElement.GetProperty("params").GetProperty("EnemyPowerLevel ").GetInt64());
    }

    [Fact]
    public void A_hub_run_through_an_upgrade_writes_the_start_and_the_upgrade_and_the_next_start_counts_one()
    {
        // Shared by both runs; the count of starts saved in the first is what makes the second
        // report 1.
        var store = new MemoryKeyValueStore();
        var bought = "";
        RunHub(store, () =>
        {
            var curl = Runtime.Current.Objects.FindAll<Lessons>().First(l => l.type == typeLessons.Arms && l.ID == IDLessons.One);
            // Kept for the comparison below, since the event carries the exercise's object name.
            bought = curl.name;
            curl.upgradeBtn!.btn!.onClick.Invoke();
        });
        RunHub(store, () => { });

        var lines = File.ReadAllLines(Path.Combine(_folder, AnalyticsSession.FileName));
        var events = lines.Select(line => JsonDocument.Parse(line).RootElement).ToArray();

        Assert.Equal(["start_level", "ButtonUpgrade", "start_level"], events.Select(e => e.GetProperty("name").GetString()));
        Assert.Equal("{\"total_join\":0}", events[0].GetProperty("params").GetRawText());
        Assert.Equal($"{{\"typePart\":\"Arms\",\"typeExercises \":\"{bought}\",\"levelButton\":2}}", events[1].GetProperty("params").GetRawText());
        Assert.Equal("{\"total_join\":1}", events[2].GetProperty("params").GetRawText());
    }

    [Fact]
    public void An_analytics_file_on_a_full_disk_is_given_up_with_one_log_line_and_the_events_kept_in_memory()
    {
        // This device is found on Linux; on a system without it the test returns here and counts
        // as passed.
        if (!File.Exists("/dev/full"))
        {
            return;
        }

        // Every write to /dev/full fails as a full disk does.
        File.CreateSymbolicLink(Path.Combine(_folder, AnalyticsSession.FileName), "/dev/full");
        StaticState.Reset();
        using var runtime = new Runtime(new RuntimeOptions { DataFolder = _folder });

        AnalyticManager.LogEventUpgrade("Legs", "Squat", 3);
        AnalyticManager.LogEventKill(5);

        Assert.Equal(["ButtonUpgrade", "BattlegroundKill"], AnalyticsSession.Current.Events.Select(e => e.Name));
        // Two events were sent but one line is logged: after the first failed write the file is
        // not tried again, while both events remain in the session.
        Assert.Single(runtime.Log.Lines, line => line.StartsWith("The analytics file", StringComparison.Ordinal));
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
