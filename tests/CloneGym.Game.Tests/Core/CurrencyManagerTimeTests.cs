/*
 * Checks the two duration texts, one with the two largest units and one as a clock, for whole
 * seconds from zero to int.MaxValue. Fixed examples pin the exact strings, and a sweep compares
 * both formatters with readings built from TimeSpan by Units and Clock below.
 */
using CloneGym.Game.Core;
using CloneGym.Game.Tests.Support;

namespace CloneGym.Game.Tests.Core;

public class CurrencyManagerTimeTests
{
    /// <summary>
    /// When the second unit is zero it is left out but the space stays, as in "2h " for 7201
    /// seconds, where the odd second shows only on the clock.
    /// </summary>
    public static TheoryData<int, string, string> WorkedExamples => new()
    {
        { 0, "0s", "00:00" },
        { 45, "45s", "00:45" },
        { 59, "59s", "00:59" },
        { 60, "1m ", "01:00" },
        { 90, "1m 30s", "01:30" },
        { 3599, "59m 59s", "59:59" },
        { 3600, "1h ", "01:00:00" },
        { 3660, "1h 1m", "01:01:00" },
        { 3661, "1h 1m", "01:01:01" },
        { 7201, "2h ", "02:00:01" },
        { 86399, "23h 59m", "23:59:59" },
        { 86400, "1d ", "01:00:00:00" },
        { 86459, "1d ", "01:00:00:59" },
        { 90061, "1d 1h", "01:01:01:01" },
        { 200000, "2d 7h", "02:07:33:20" },
        { 8640000, "100d ", "100:00:00:00" },
        { int.MaxValue, "24855d 3h", "24855:03:14:07" },
    };

    [Theory]
    [MemberData(nameof(WorkedExamples))]
    public void Durations_show_the_two_largest_units_or_a_zero_padded_clock(int seconds, string units, string clock)
    {
        Assert.Equal(units, CurrencyManager.ConvertTime(seconds));
        Assert.Equal(clock, CurrencyManager.ConvertTime2(seconds));
    }

    [Fact]
    public void Durations_match_a_time_span_reading_over_a_sweep_of_seconds()
    {
        using var scope = new CultureScope("ar-SA");
        // The first range runs past the first full day at 86400; the second takes one moment from
        // each of 2000 days, 37 seconds later each day, so day 2 is probed at 172874.
        var seconds = Enumerable.Range(0, 90200)
            .Concat(Enumerable.Range(0, 2000).Select(i => 86400 * i + i * 37 % 86400))
            .Concat([int.MaxValue, int.MaxValue - 1, 1_000_000_000]);
        foreach (var second in seconds)
        {
            var span = TimeSpan.FromSeconds(second);
            Assert.Equal(Units(span), CurrencyManager.ConvertTime(second));
            Assert.Equal(Clock(span), CurrencyManager.ConvertTime2(second));
        }
    }

    /// <summary>
    /// The arms are tried from the largest unit down, so a later arm can rely on the larger units
    /// being zero.
    /// </summary>
    private static string Units(TimeSpan span) => span switch
    {
        { Days: > 0 } => $"{span.Days}d " + (span.Hours > 0 ? $"{span.Hours}h" : ""),
        { Hours: > 0 } => $"{span.Hours}h " + (span.Minutes > 0 ? $"{span.Minutes}m" : ""),
        { Minutes: > 0 } => $"{span.Minutes}m " + (span.Seconds > 0 ? $"{span.Seconds}s" : ""),
        _ => $"{span.Seconds}s",
    };

    /// <summary>
    /// The 00 format pads to at least two digits and cuts nothing, so 100 days print as 100.
    /// </summary>
    private static string Clock(TimeSpan span) => span switch
    {
        { Days: > 0 } => $"{span.Days:00}:{span.Hours:00}:{span.Minutes:00}:{span.Seconds:00}",
        { Hours: > 0 } => $"{span.Hours:00}:{span.Minutes:00}:{span.Seconds:00}",
        _ => $"{span.Minutes:00}:{span.Seconds:00}",
    };
}
