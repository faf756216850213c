/*
 * Runs the simulator from the command line: it parses the options, prepares the output folder,
 * plays the run behind a progress bar, then writes the CSV, Markdown, JSON and charts from what
 * the run gathered. The milestone table and a speed line go to the console at the end. The exit
 * code is 0 on success or help, and 2 when the options, folders or game content are refused.
 */
using System.Diagnostics;
using System.Globalization;
using CloneGym.Engine.Content;
using CloneGym.Sim;
using Spectre.Console;

try
{
    var options = SimOptions.Parse(args);
    if (options.Help)
    {
        Console.WriteLine(SimOptions.Usage);
        return 0;
    }

    // Comes before the run so that an unusable folder is reported at once, not after a long
    // simulation.
    var folder = OutputFolder.Prepare(options.Out);
    var run = new SimRun(options);
    var wall = Stopwatch.StartNew();
    // Game seconds, the unit Play reports in: 2 hours make 7200, which is also the progress bar's
    // full value.
    var total = options.Hours * 3600;
    AnsiConsole.Progress()
        .AutoClear(false)
        .Columns(new TaskDescriptionColumn { Alignment = Justify.Left }, new ProgressBarColumn(), new PercentageColumn(), new RemainingTimeColumn())
        .Start(context =>
        {
            var task = context.AddTask("game 0:00:00", maxValue: total);
            run.Play(time =>
            {
                task.Value = time;
                // The floor of a millisecond keeps the first update from dividing by a wall time
                // near zero.
                task.Description = string.Create(CultureInfo.InvariantCulture, $"game {GameClock.Format(time)}  {time / Math.Max(wall.Elapsed.TotalSeconds, 1e-3):0}x");
            });
        });
    wall.Stop();

    // Built only after Play has returned, when the watch's figures cover the whole run.
    var summary = new SimSummary(options.Seed, options.Hours, options.Careless, run.Watch.Milestones, run.Watch.LongestStall, run.Watch.LongestStallInFirstHour, run.Watch.AtFightOpen, run.FirstOpponent);
    CsvReport.Write(Path.Combine(folder, CsvReport.FileName), run.Samples);
    var markdown = MilestoneReport.Markdown(summary);
    File.WriteAllText(Path.Combine(folder, MilestoneReport.MarkdownName), markdown);
    File.WriteAllText(Path.Combine(folder, MilestoneReport.JsonName), MilestoneReport.Json(summary));
    PlotReport.Write(folder, run.Samples);

    Console.WriteLine(markdown);
    // 7200 game seconds in 60 seconds of wall time give a speed of 120, and so an hour in 30.0 s.
    var speed = total / wall.Elapsed.TotalSeconds;
    Console.WriteLine(string.Create(
        CultureInfo.InvariantCulture,
        $"simulated {GameClock.Format(total)} of game time in {wall.Elapsed.TotalSeconds:0.0} s of wall time: {speed:0} game seconds per second, an hour in {3600 / speed:0.0} s; {run.Presses} presses, {run.Unsticks} unsticks; reports in {folder}"));
    if (run.HeapByHour.Count > 0)
    {
        // Heap sizes are in bytes; 1048576 bytes count as one MB here.
        Console.WriteLine("managed heap at the end of each hour (MB): " + string.Join(", ", run.HeapByHour.Select(b => (b / 1048576.0).ToString("0.0", CultureInfo.InvariantCulture))));
    }
    return 0;
}
catch (SimUsageException e)
{
    Console.Error.WriteLine(e.Message);
    return 2;
}
catch (ContentException e)
{
    Console.Error.WriteLine(e.Message);
    return 2;
}
