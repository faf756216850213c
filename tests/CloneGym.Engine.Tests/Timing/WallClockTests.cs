/*
 * Checks that wall clock time comes from the clock given in the runtime options, separately from
 * frame time, and that the machine clock is used when none is given. The manual clock changes only
 * when the test moves it.
 */
using CloneGym.Engine.Core;
using CloneGym.Engine.Timing;

namespace CloneGym.Engine.Tests.Timing;

public sealed class WallClockTests
{
    [Fact]
    public void A_test_moves_the_wall_clock_without_waiting_and_frames_do_not_move_it()
    {
        var start = new DateTime(2026, 3, 1, 9, 30, 0);
        var clock = new ManualWallClock(start);
        using var runtime = new Runtime(new RuntimeOptions { Clock = clock });

        for (var i = 0; i < 50; i++)
        {
            runtime.Tick(1f);
        }

        Assert.Equal(start, Runtime.Current.Clock.Now);

        clock.Advance(TimeSpan.FromHours(2));
        Assert.Equal(start.AddHours(2), Runtime.Current.Clock.Now);

        // The manual clock may also be set backwards, here a day before its start.
        clock.Now = start.AddDays(-1);
        Assert.Equal(start.AddDays(-1), Runtime.Current.Clock.Now);
    }

    [Fact]
    public void Without_a_clock_of_its_own_a_runtime_reads_the_machine_clock()
    {
        using var runtime = new Runtime(new RuntimeOptions());
        var before = DateTime.Now;

        var now = runtime.Clock.Now;

        Assert.IsType<SystemWallClock>(runtime.Clock);
        // One second of slack on either side tolerates small clock adjustments between the
        // readings.
        Assert.InRange(now, before.AddSeconds(-1), DateTime.Now.AddSeconds(1));
        Assert.Equal(DateTimeKind.Local, now.Kind);
    }
}
