/*
 * Checks the host's small helpers with fixed inputs: the option parser, the per-frame CSV log, the
 * clamp on frame time and the frame statistics. Times go in as seconds, while the log and the
 * statistics report milliseconds. Expected values are worked out by hand from the frames fed in,
 * so a change to rounding, percentile choice or warm-up handling shows up as a changed number.
 */
using CloneGym.Desktop.Host;

namespace CloneGym.Desktop.Tests.Host;

public class HostTests
{
    [Fact]
    public void Options_default_to_a_portrait_window_that_runs_until_closed()
    {
        var options = HostOptions.Parse([]);
        Assert.Equal((540, 960), (options.Width, options.Height));
        Assert.Null(options.Frames);
        Assert.False(options.Stats);
    }

    /// <summary>
    /// The seed -5 starts with a dash but must be read as the value of --seed, not as another
    /// option.
    /// </summary>
    [Fact]
    public void Options_read_frames_screenshot_stats_size_and_seed()
    {
        var options = HostOptions.Parse(["--frames", "120", "--screenshot", "out/a.png", "--stats", "--size", "720x1280", "--seed", "-5"]);
        Assert.Equal(120, options.Frames);
        Assert.Equal("out/a.png", options.Screenshot);
        Assert.True(options.Stats);
        Assert.Equal((720, 1280), (options.Width, options.Height));
        Assert.Equal(-5, options.Seed);
    }

    /// <summary>
    /// The cases cover a missing value, a zero or non-numeric count, a size without its second half
    /// or with a zero side, and names the parser does not accept.
    /// </summary>
    [Theory]
    [InlineData("--frames")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "many")]
    [InlineData("--size", "720")]
    [InlineData("--size", "0x100")]
    [InlineData("--wat")]
    [InlineData("--frame-log")]
    public void Bad_options_are_refused_with_a_message(params string[] args)
    {
        var error = Assert.Throws<FormatException>(() => HostOptions.Parse(args));
        Assert.DoesNotContain('\n', error.Message);
    }

    [Fact]
    public void The_frame_log_writes_a_row_a_frame_whose_parts_and_rest_add_up_to_its_length()
    {
        var output = new StringWriter();
        using (var log = new FrameLog(output, ["Game", "Ui"]))
        {
            log.Add(0.020, [2.5, 1.5], "HubScene", "Direct");
            log.Add(0.010, [4.0, 3.25], "HubScene", "Reuse");
        }

        // The carriage return is trimmed because the writer may end lines differently per
        // platform.
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.TrimEnd('\r')).ToArray();
        Assert.Equal("frame,ms,Game,Ui,rest,gen0,gen1,gen2,scene,scenery", lines[0]);
        // The rest column is the frame length minus the named parts: 20 - 2.5 - 1.5 = 16 ms here,
        // and 10 - 4 - 3.25 = 2.75 ms in the next row.
        Assert.StartsWith("0,20.000,2.500,1.500,16.000,", lines[1]);
        Assert.StartsWith("1,10.000,4.000,3.250,2.750,", lines[2]);
        Assert.EndsWith(",HubScene,Reuse", lines[2]);
    }

    /// <summary>
    /// A negative gap becomes 0, so time never runs backward, and an hour is cut to MaxStep.
    /// </summary>
    [Theory]
    [InlineData(0.016, 0.016f)]
    [InlineData(3600.0, FrameClock.MaxStep)]
    [InlineData(-1.0, 0f)]
    public void A_long_gap_between_frames_becomes_one_ordinary_long_step(double seconds, float expected) =>
        Assert.Equal(expected, FrameClock.Clamp(seconds), 5);

    [Fact]
    public void Frame_stats_skip_the_warm_up_and_report_the_median_and_the_95th_percentile()
    {
        var stats = new FrameStats(warmupFrames: 2);
        stats.Add(1.0);
        stats.Add(1.0);
        for (var i = 0; i < 19; i++)
        {
            stats.Add(0.010);
        }

        // With 19 frames of 10 ms and this one of 50 ms, the 19th of 20 sorted values is still 10
        // ms, so the p95 ignores the single spike. The frame rate does not: 20 frames over 0.24 s
        // is about 83.3.
        stats.Add(0.050);
        Assert.Equal(20, stats.Count);
        Assert.Equal(10.0, stats.Percentile95Milliseconds, 6);
        Assert.Equal(10.0, stats.MedianMilliseconds, 6);
        Assert.Contains("median 10.00 ms", stats.Summary());
        Assert.Equal(20 / (19 * 0.010 + 0.050), stats.FramesPerSecond, 6);
    }

    [Fact]
    public void Still_and_moving_frames_are_reported_apart_and_the_warm_up_is_in_neither()
    {
        var stats = new FrameStats(warmupFrames: 2);
        stats.Add(1.0, viewMoved: true);
        stats.Add(1.0);
        for (var i = 0; i < 18; i++)
        {
            stats.Add(0.004);
        }

        for (var i = 0; i < 5; i++)
        {
            stats.Add(0.007, viewMoved: true);
        }

        stats.Add(0.009, viewMoved: true);

        // Together the moving frames are the slowest quarter, and the p95 is one of them.
        Assert.Equal(7.0, stats.Percentile95Milliseconds, 6);
        // Among the six moving frames the p95 is the slowest, 9 ms. The factor in brackets is p95
        // over median, so 9 / 7 gives 1.29x.
        Assert.Equal("view still: 18 frames, median 4.00 ms, p95 4.00 ms (1.00x); view moving: 6 frames, median 7.00 ms, p95 9.00 ms (1.29x)", stats.ViewSummary());
    }

    [Fact]
    public void A_run_without_moving_frames_says_so()
    {
        var stats = new FrameStats(warmupFrames: 0);
        stats.Add(0.005);
        Assert.EndsWith("view moving: 0 frames", stats.ViewSummary());
    }
}
