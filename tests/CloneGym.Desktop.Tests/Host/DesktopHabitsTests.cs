/*
 * Covers how the desktop host behaves towards its user: command-line help, window size limits, the
 * full-screen keys, display detection, the log file and screenshot names. Option and window tests
 * call static functions with plain values, so the rules are checked without a real window. The log
 * tests write into temporary folders that they delete in a finally block, and they dispose the log
 * before reading what it left behind.
 */
using CloneGym.Desktop.Host;
using CloneGym.Desktop.Session;
using Raylib_cs;

namespace CloneGym.Desktop.Tests.Host;

public sealed class DesktopHabitsTests
{
    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public void Help_is_asked_for_and_the_list_names_every_option(string flag)
    {
        Assert.True(HostOptions.Parse([flag]).Help);
        // The option names are listed by hand, so a new option is checked against the usage text
        // only once it is added here.
        foreach (var option in new[] { "--data-dir", "--size", "--fullscreen", "--seed", "--frames", "--screenshot", "--autoplay", "--stats", "--scene", "--verbose", "--help" })
        {
            Assert.Contains(option, HostOptions.Usage, StringComparison.Ordinal);
        }
    }

    /// <summary>
    /// The longer side needs 640 and the shorter 360. That is why 600x600 is refused: both sides
    /// pass 360, but neither reaches 640.
    /// </summary>
    [Theory]
    [InlineData("360x640", true)]
    [InlineData("640x360", true)]
    [InlineData("960x540", true)]
    [InlineData("359x640", false)]
    [InlineData("360x639", false)]
    [InlineData("600x600", false)]
    [InlineData("300x500", false)]
    public void A_window_smaller_than_360x640_either_way_up_is_refused_in_one_line(string size, bool accepted)
    {
        if (accepted)
        {
            Assert.Equal(size, $"{HostOptions.Parse(["--size", size]).Width}x{HostOptions.Parse(["--size", size]).Height}");
            return;
        }

        var error = Assert.Throws<FormatException>(() => HostOptions.Parse(["--size", size]));
        Assert.Contains("360x640", error.Message, StringComparison.Ordinal);
        // The message must fit one line, so a line break inside it counts as a failure.
        Assert.DoesNotContain('\n', error.Message);
    }

    [Theory]
    [InlineData(false, 360, 640)]
    [InlineData(true, 640, 360)]
    public void A_live_resize_stops_at_the_smallest_window_the_right_way_up(bool landscape, int width, int height) =>
        Assert.Equal((width, height), WindowControls.MinimumSize(landscape));

    // The list is raylib's queue of presses: a tap quicker than a frame is only there, its key
    // already up again by the time the frame reads which keys are held.
    [Theory]
    [InlineData(new[] { KeyboardKey.F11 }, false, true)]
    [InlineData(new[] { KeyboardKey.Space, KeyboardKey.F11 }, false, true)]
    [InlineData(new[] { KeyboardKey.Enter }, true, true)]
    [InlineData(new[] { KeyboardKey.Enter }, false, false)]
    [InlineData(new KeyboardKey[0], true, false)]
    public void Full_screen_follows_a_tap_of_its_keys_however_quick(KeyboardKey[] pressed, bool altHeld, bool toggles) =>
        Assert.Equal(toggles, WindowControls.TogglesFullscreen(pressed, altHeld));

    /// <summary>
    /// The shape as dragged picks the minimum: 300x200 is wider than tall and grows to 640x360,
    /// while 200x300 grows to 360x640. A side that is already long enough is kept, as in 900x300
    /// becoming 900x360. The pair 0, 0 marks a size that needs no change, for which AtLeastMinimum
    /// returns null.
    /// </summary>
    [Theory]
    [InlineData(200, 300, 360, 640)]
    [InlineData(300, 200, 640, 360)]
    [InlineData(360, 500, 360, 640)]
    [InlineData(900, 300, 900, 360)]
    [InlineData(360, 640, 0, 0)]
    [InlineData(960, 540, 0, 0)]
    [InlineData(1080, 1920, 0, 0)]
    public void A_window_dragged_below_the_minimum_grows_back_to_it_even_without_a_window_manager(int width, int height, int grownWidth, int grownHeight)
    {
        var grown = WindowControls.AtLeastMinimum(width, height);
        Assert.Equal(grownWidth == 0 ? null : (grownWidth, grownHeight), grown);
    }

    [Fact]
    public void Without_a_display_named_there_is_no_display()
    {
        // The environment variables looked up here matter on Linux only, so the test passes
        // without checking anything elsewhere.
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        // The lookup is passed in as a function, which keeps the result independent of the display
        // the tests run under.
        Assert.False(DisplayCheck.Available(_ => null));
        Assert.True(DisplayCheck.Available(name => name == "WAYLAND_DISPLAY" ? "wayland-0" : null));
    }

    [Fact]
    public void Debug_lines_go_to_the_log_file_in_the_data_folder_and_to_the_console_only_when_verbose()
    {
        var folder = Directory.CreateTempSubdirectory("clonegym-log-").FullName;
        try
        {
            // Both rounds use the same folder, yet the file must hold just two lines after the
            // second: a new log starts the file over instead of appending to it.
            foreach (var verbose in new[] { false, true })
            {
                var console = new StringWriter();
                using (var log = new HostLog(verbose, console))
                {
                    log.Write("Tutorial step 0");
                    // The first line is written before the log knows its folder. It must still
                    // reach the file, ahead of the later one, so the log has to hold early lines
                    // until Attach.
                    log.Attach(folder);
                    log.Write("Tutorial step 1");
                }

                Assert.Equal(["Tutorial step 0", "Tutorial step 1"], File.ReadAllLines(Path.Combine(folder, HostLog.FileName)));
                Assert.Equal(verbose ? "Tutorial step 0\nTutorial step 1\n" : string.Empty, console.ToString().Replace("\r\n", "\n", StringComparison.Ordinal));
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_log_file_on_a_full_disk_is_given_up_with_one_console_line_and_the_game_goes_on()
    {
        // The device is missing on some systems; there the test returns early.
        if (!File.Exists("/dev/full"))
        {
            return;
        }

        var folder = Directory.CreateTempSubdirectory("clonegym-log-").FullName;
        try
        {
            // Every write to /dev/full fails as a full disk does.
            File.CreateSymbolicLink(Path.Combine(folder, HostLog.FileName), "/dev/full");
            var console = new StringWriter();
            using (var log = new HostLog(echo: false, console))
            {
                log.Write("Tutorial step 0");
                log.Attach(folder);
                // Many lines are written so that the failure has plenty of chances to be reported
                // again; one console line in total is allowed. None of these calls, nor the
                // dispose after them, may throw.
                for (var i = 0; i < 2000; i++)
                {
                    log.Write("Progress can't be saved: the disk is full; the game keeps it and tries again.");
                }
            }

            var line = Assert.Single(console.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.StartsWith($"The log {Path.Combine(folder, HostLog.FileName)} cannot be written", line, StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The name ends in milliseconds padded to three digits, so 5 ms becomes 005 and names sort by
    /// time.
    /// </summary>
    [Fact]
    public void F12_screenshots_land_in_the_data_folder_with_the_moment_in_their_name() =>
        Assert.Equal(
            Path.Combine("/data", "screenshots", "clonegym-20261222-120304-005.png"),
            WindowControls.ScreenshotPath("/data", new DateTime(2026, 12, 22, 12, 3, 4, 5)));
}
