/*
 * Plays short simulated runs of the real game and checks what comes out: repeatable CSV bytes, the
 * pace of the first milestones, the stall measure, and the handling of saves. The Run helper plays
 * a SimRun to its end, after which the tests read its Samples and Watch; Csv writes the samples
 * into the test's temporary folder. That folder doubles as the save folder where a test needs one,
 * and Dispose removes it.
 */
using CloneGym.Engine.Content;
using CloneGym.Engine.Persistence;
using CloneGym.Game.Core;
using CloneGym.Game.Training;

namespace CloneGym.Sim.Tests;

public sealed class SimRunTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no test finds another's save or
    /// CSV here.
    /// </summary>
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("clonegym-sim-test-");

    [Fact]
    public void Two_runs_with_the_same_seed_write_the_same_csv_byte_for_byte()
    {
        var first = Csv(Run(new SimOptions { Hours = 0.05, Seed = 7 }), "first.csv");
        var second = Csv(Run(new SimOptions { Hours = 0.05, Seed = 7 }), "second.csv");

        Assert.Equal(File.ReadAllBytes(first), File.ReadAllBytes(second));
        Assert.Equal(CsvReport.Header, File.ReadLines(first).First());
        // 0.05 hours is 180 seconds; a sample every 10 seconds from 0 to 180 inclusive makes 19
        // rows, plus the header.
        Assert.Equal(1 + 19, File.ReadLines(first).Count());
    }

    [Fact]
    public void Five_minutes_of_play_reach_the_first_milestones_with_no_long_stall()
    {
        // Five minutes are 300 seconds, the upper bound the milestone times are held to below.
        var run = Run(new SimOptions { Hours = 5.0 / 60, Seed = 7 });

        foreach (var name in new[] { "first purchase", "first machine unlocked", "player level 3", "fight zone open", "fight zone reached", "body form 2" })
        {
            Assert.True(run.Watch.Milestones.Single(m => m.Name == name).Time is > 0 and < 300, name);
        }

        // The last body form must stay out of reach in five minutes, so a game that became far too
        // quick fails here as well.
        Assert.Null(run.Watch.Milestones.Single(m => m.Name == "body form 5").Time);
        Assert.InRange(run.Watch.LongestStall.Length, 1, 180);
        Assert.True(run.Samples[^1].Money > run.Samples[0].Money || run.Samples[^1].PowerLevel > 1);
    }

    [Fact]
    public void Levels_priced_out_of_reach_show_as_a_stall_far_longer_than_in_play_as_tuned()
    {
        var tuned = Run(new SimOptions { Hours = 0.2, Seed = 7 });
        // Started is set before Play so that the prices are changed for the hubs this run builds.
        var pricedOut = new SimRun(new SimOptions { Hours = 0.2, Seed = 7 })
        {
            // Every hub built from now on reads the priced-out table, after a fight as at the start.
            Started = _ =>
            {
                var table = Resources.Load<Data>(Data.ResourcePath);
                foreach (var row in table.Arms.Concat(table.Legs).Concat(table.Body))
                {
                    (row.Price1, row.Price2, row.Price3) = (1e12f, 1e12f, 1e12f);
                }

                // The hub already standing holds its own level prices, so changing the table alone
                // would leave them affordable.
                var game = GameManager.instance!;
                foreach (var level in game.Arms.Concat(game.Legs).Concat(game.Body).SelectMany(l => l.info))
                {
                    level.price = 1e12f;
                }
            },
        };
        pricedOut.Play(_ => { });

        // Nothing is ever bought; only training's level-ups break the wait.
        Assert.Null(pricedOut.Watch.Milestones.Single(m => m.Name == "first purchase").Time);
        Assert.True(tuned.Watch.LongestStall.Length < 60, $"as tuned: {tuned.Watch.LongestStall}");
        Assert.True(pricedOut.Watch.LongestStall.Length > tuned.Watch.LongestStall.Length, $"priced out: {pricedOut.Watch.LongestStall}, as tuned: {tuned.Watch.LongestStall}");
        // Multiplying avoids integer division: with 10 steps as tuned, 1 step priced out passes (5
        // < 10) and 2 fail (10 < 10).
        Assert.True(pricedOut.Watch.ProgressSteps * 5 < tuned.Watch.ProgressSteps, $"steps priced out {pricedOut.Watch.ProgressSteps}, as tuned {tuned.Watch.ProgressSteps}");
    }

    [Fact]
    public void A_run_from_a_save_starts_where_it_left_off_and_leaves_the_file_alone_unless_asked()
    {
        var save = Path.Combine(_folder.FullName, SaveOpener.FileName);
        using (var store = new SqliteKeyValueStore(save))
        {
            store.Commit(new Dictionary<string, object?> { ["money"] = 5000f, ["levelPlayer"] = 3, ["CurrentTut"] = 6 });
        }

        // Disposing the store returns its connection to the pool, which can keep the file open.
        // Emptying the pool releases the file before its bytes are taken for comparison.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        var before = File.ReadAllBytes(save);
        var run = Run(new SimOptions { Hours = 0.01, Seed = 7, DataDir = _folder.FullName });

        Assert.Equal(5000, run.Samples[0].Money);
        Assert.Equal(3, run.Samples[0].PlayerLevel);
        Assert.Equal(before, File.ReadAllBytes(save));

        // With WriteBack the game runs over the save itself instead of a copy in memory, so the
        // money earned or spent must show in the file.
        Run(new SimOptions { Hours = 0.01, Seed = 7, DataDir = _folder.FullName, WriteBack = true });
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        using var written = new SqliteKeyValueStore(save);
        Assert.NotEqual(5000f, Convert.ToSingle(written.LoadAll()["money"], System.Globalization.CultureInfo.InvariantCulture));
    }

    [Fact]
    public void A_folder_without_a_save_is_refused()
    {
        // The folder exists but holds no save, and the message must name it so the user can see
        // which path was wrong.
        var refusal = Assert.Throws<SimUsageException>(() => Run(new SimOptions { Hours = 0.01, DataDir = _folder.FullName }));

        Assert.Contains(_folder.FullName, refusal.Message, StringComparison.Ordinal);
    }

    public void Dispose()
    {
        // The pools are emptied first because an open database file would stop the folder from
        // being deleted on Windows.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        _folder.Delete(recursive: true);
    }

    private static SimRun Run(SimOptions options)
    {
        var run = new SimRun(options);
        run.Play(_ => { });
        return run;
    }

    private string Csv(SimRun run, string name)
    {
        var path = Path.Combine(_folder.FullName, name);
        CsvReport.Write(path, run.Samples);
        return path;
    }
}
