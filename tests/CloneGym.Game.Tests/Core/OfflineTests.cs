/*
 * Checks how long the player was away, worked out from a saved pause stamp and the current time,
 * and the stamp format itself. A manual clock given to the Runtime stands for the current time, so
 * a test writes a stamp, moves the clock and asks Offline for the seconds. Missing, unreadable and
 * future stamps must give zero, and the last two must also log one line. The hand-written parser
 * is compared with the framework's exact parse.
 */
using System.Globalization;
using CloneGym.Engine.Core;
using CloneGym.Engine.Timing;
using CloneGym.Game.Core;
using CloneGym.Game.Tests.Support;

namespace CloneGym.Game.Tests.Core;

public sealed class OfflineTests : IDisposable
{
    private static readonly DateTime _pausedAt = new(2024, 3, 10, 21, 45, 30, DateTimeKind.Local);

    /// <summary>
    /// The runtime receives this same clock, so advancing it here changes the time that Offline
    /// measures against.
    /// </summary>
    private readonly ManualWallClock _clock = new(_pausedAt);
    private readonly Runtime _runtime;

    public OfflineTests()
    {
        _runtime = new Runtime(new RuntimeOptions { Clock = _clock });
    }

    public void Dispose() => _runtime.Dispose();

    /// <summary>
    /// Several of these cultures differ in date order and separators, and th-TH, fa-IR and ar-SA
    /// also use other calendars by default, so a stamp tied to the culture would not survive the
    /// change.
    /// </summary>
    public static TheoryData<string, string> CulturePairs => new()
    {
        { "en-US", "en-US" },
        { "en-US", "de-DE" },
        { "de-DE", "en-US" },
        { "en-GB", "ja-JP" },
        { "fr-FR", "ar-SA" },
        { "th-TH", "fa-IR" },
        { "", "ru-RU" },
    };

    [Fact]
    public void No_saved_pause_time_means_zero_seconds_away()
    {
        // Three days pass first, so the zero can't come from a clock that stood still.
        _clock.Advance(TimeSpan.FromDays(3));

        Assert.Equal(0, CurrencyManager.Offline(""));
        Assert.Empty(_runtime.Log.Lines);
    }

    [Fact]
    public void Two_hours_away_gives_7200_seconds()
    {
        var saved = OfflineStamp.Format(_clock.Now);

        _clock.Advance(TimeSpan.FromHours(2));

        Assert.Equal(7200, CurrencyManager.Offline(saved));
    }

    [Theory]
    [InlineData(-2.5)]
    [InlineData(-300.0)]
    [InlineData(-864_000.0)]
    public void A_pause_time_later_than_now_counts_as_no_time_away_with_one_log_line(double secondsAway)
    {
        var saved = OfflineStamp.Format(_clock.Now);

        // A negative step moves the clock back, which leaves the saved stamp in the future.
        _clock.Advance(TimeSpan.FromSeconds(secondsAway));

        Assert.Equal(0, CurrencyManager.Offline(saved));
        Assert.Contains("later than now", Assert.Single(_runtime.Log.Lines), StringComparison.Ordinal);
    }

    /// <summary>
    /// The tie at 2.5 goes down to 2 and the one at 3.5 goes up to 4, while 3.49 is no tie and goes
    /// to the nearest, 3.
    /// </summary>
    [Theory]
    [InlineData(2.5, 2)]
    [InlineData(3.5, 4)]
    [InlineData(3.49, 3)]
    public void Part_seconds_away_round_half_to_even(double secondsAway, int expected)
    {
        var saved = OfflineStamp.Format(_clock.Now);

        _clock.Advance(TimeSpan.FromSeconds(secondsAway));

        Assert.Equal(expected, CurrencyManager.Offline(saved));
    }

    [Theory]
    [InlineData("0001-01-01 00:00:00", "9999-12-31 23:59:59", int.MaxValue)]
    public void Seconds_away_are_held_in_the_int_range(string saved, string now, int expected)
    {
        // Nearly 9999 years are about 3.2e11 seconds, far over int.MaxValue at 2147483647, so the
        // result has to be held at that limit and not wrap.
        Assert.True(OfflineStamp.TryParse(now, out var nowTime));
        _clock.Now = nowTime;

        Assert.Equal(expected, CurrencyManager.Offline(saved));
    }

    [Theory]
    [MemberData(nameof(CulturePairs))]
    public void A_pause_time_written_under_one_culture_reads_back_to_the_second_under_another(string writer, string reader)
    {
        // 4,321,000 ticks are 0.4321 seconds, which the stamp doesn't keep. The time read back is
        // therefore the whole second, and the 90.4321 seconds away round to 90.
        _clock.Now = _pausedAt.AddTicks(4_321_000);
        string saved;
        using (new CultureScope(writer))
        {
            saved = OfflineStamp.Format(_clock.Now);
        }

        _clock.Advance(TimeSpan.FromSeconds(90));

        using (new CultureScope(reader))
        {
            Assert.True(OfflineStamp.TryParse(saved, out var read));
            Assert.Equal(_pausedAt, read);
            Assert.Equal(90, CurrencyManager.Offline(saved));
        }
    }

    [Fact]
    public void The_pause_time_is_a_culture_free_local_date_and_time()
    {
        // The default Thai calendar counts 2024 as 2567, so a year taken from the culture would
        // show here.
        using var scope = new CultureScope("th-TH");

        Assert.Equal("2024-03-10 21:45:30", OfflineStamp.Format(_pausedAt));
    }

    [Theory]
    [InlineData("not a date")]
    [InlineData("3/10/2024 9:45:30 PM")]
    [InlineData("10.03.2024 21:45:30")]
    [InlineData("2024-13-01 00:00:00")]
    [InlineData("2024-03-10")]
    public void An_unreadable_pause_time_counts_as_zero_seconds_away_and_logs_one_line(string saved)
    {
        // With two hours gone by, a zero can only mean that the stamp was rejected.
        _clock.Advance(TimeSpan.FromHours(2));

        Assert.Equal(0, CurrencyManager.Offline(saved));
        Assert.Contains(saved, Assert.Single(_runtime.Log.Lines), StringComparison.Ordinal);
    }

    // The stamp is read by hand; the framework's exact parse of the same pattern is the reference.
    [Theory]
    [InlineData("2024-03-10 21:45:30")]
    [InlineData("2024-02-29 23:59:59")]
    [InlineData("2023-02-29 12:00:00")]
    [InlineData("2024-04-31 12:00:00")]
    [InlineData("0000-01-01 00:00:00")]
    [InlineData("9999-12-31 23:59:59")]
    [InlineData("2024-03-10 24:00:00")]
    [InlineData("2024-03-10 21:60:30")]
    [InlineData("2024-03-10 21:45:60")]
    [InlineData("2024-00-10 21:45:30")]
    [InlineData("2024-03-00 21:45:30")]
    [InlineData("2024-3-10 21:45:30")]
    [InlineData("2024-03-10 9:45:30")]
    [InlineData("2024-03-10  21:45:30")]
    [InlineData("2024-03-10T21:45:30")]
    [InlineData("2024/03/10 21:45:30")]
    [InlineData(" 2024-03-10 21:45:30")]
    [InlineData("2024-03-10 21:45:30 ")]
    [InlineData("2024-03-10 21:45:3")]
    [InlineData("+024-03-10 21:45:30")]
    [InlineData("2024-03-1\u0663 21:45:30")]
    [InlineData("\uff12024-03-10 21:45:30")]
    [InlineData("")]
    [InlineData(null)]
    public void A_stamp_reads_back_as_the_frameworks_exact_parse_of_the_pattern_would(string? text)
    {
        // On failure TryParseExact sets its result to the default DateTime, so the comparisons
        // below also fix what the hand-written parser must hand back for a bad stamp.
        var expected = DateTime.TryParseExact(text, OfflineStamp.Pattern, CultureInfo.InvariantCulture, DateTimeStyles.None, out var expectedTime);

        Assert.Equal(expected, OfflineStamp.TryParse(text, out var read));
        Assert.Equal(expectedTime, read);
        // DateTime equality compares ticks and ignores Kind, so Kind needs a check of its own.
        Assert.Equal(expectedTime.Kind, read.Kind);
    }
}
