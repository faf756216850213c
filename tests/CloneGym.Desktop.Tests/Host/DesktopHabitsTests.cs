using CloneGym.Desktop.Host;
using CloneGym.Desktop.Session;

namespace CloneGym.Desktop.Tests.Host;

public sealed class DesktopHabitsTests
{
    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public void Help_is_asked_for_and_the_list_names_every_option(string flag)
    {
        Assert.True(HostOptions.Parse([flag]).Help);
        foreach (var option in new[] { "--data-dir", "--size", "--fullscreen", "--seed", "--frames", "--screenshot", "--autoplay", "--stats", "--scene", "--verbose", "--help" })
        {
            Assert.Contains(option, HostOptions.Usage, StringComparison.Ordinal);
        }
    }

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
        Assert.DoesNotContain('\n', error.Message);
    }

    [Theory]
    [InlineData(false, 360, 640)]
    [InlineData(true, 640, 360)]
    public void A_live_resize_stops_at_the_smallest_window_the_right_way_up(bool landscape, int width, int height) =>
        Assert.Equal((width, height), WindowControls.MinimumSize(landscape));

    [Fact]
    public void Without_a_display_named_there_is_no_display()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        Assert.False(DisplayCheck.Available(_ => null));
        Assert.True(DisplayCheck.Available(name => name == "WAYLAND_DISPLAY" ? "wayland-0" : null));
    }

    [Fact]
    public void Debug_lines_go_to_the_log_file_in_the_data_folder_and_to_the_console_only_when_verbose()
    {
        var folder = Directory.CreateTempSubdirectory("clonegym-log-").FullName;
        try
        {
            foreach (var verbose in new[] { false, true })
            {
                var console = new StringWriter();
                using (var log = new HostLog(verbose, console))
                {
                    log.Write("Tutorial step 0");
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
    public void F12_screenshots_land_in_the_data_folder_with_the_moment_in_their_name() =>
        Assert.Equal(
            Path.Combine("/data", "screenshots", "clonegym-20261222-120304-005.png"),
            WindowControls.ScreenshotPath("/data", new DateTime(2026, 12, 22, 12, 3, 4, 5)));
}
