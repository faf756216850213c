/*
 * Holds the money text formatter against three kinds of evidence: hand-written examples, a second
 * reading of the rule in doubles, and exact decimal arithmetic. The examples fix single roundings
 * and suffixes, while the two references in ConvertRules cover thousands of generated amounts from
 * FormatterInputs. Culture scopes show that the text doesn't follow the thread's culture, and a
 * Runtime collects log lines where logging is part of the rule.
 */
using System.Globalization;
using CloneGym.Engine.Core;
using CloneGym.Game.Core;
using CloneGym.Game.Tests.Support;

namespace CloneGym.Game.Tests.Core;

public class CurrencyManagerConvertTests
{
    /// <summary>
    /// The unit is chosen before rounding: 999999 / 1000 is 999.999, below 1000, so it stays in K
    /// and then rounds to 1000K. Below 100 one decimal is kept, with ties to even: 1050 gives 10.5
    /// tenths, so 10 and "1K", while 1150 gives 11.5 tenths, so 12 and "1,2K".
    /// </summary>
    public static TheoryData<double, string> WorkedExamples => new()
    {
        { 0, "0" },
        { 0.5, "0" },
        { 1.5, "2" },
        { 200, "200" },
        { 999.4, "999" },
        { 999.5, "1000" },
        { 1000, "1K" },
        { 1050, "1K" },
        { 1150, "1,2K" },
        { 1500, "1,5K" },
        { 12345, "12,3K" },
        { 99949, "99,9K" },
        { 99960, "100K" },
        { 123456, "123K" },
        { 999999, "1000K" },
        { 1000000, "1M" },
        { 2500000000, "2,5B" },
        { 1e15, "1aa" },
        { 1e90, "1az" },
        { 1e93, "1000" },
        { -1234.5, "-1234" },
    };

    /// <summary>
    /// Negative amounts are below 1000 whatever their size, so they are shown whole with no suffix,
    /// and one that rounds to zero loses its sign. The float 999999999999f holds 999999995904,
    /// which stays in B and rounds up to 1000B.
    /// </summary>
    public static TheoryData<double, string> EdgeCases => new()
    {
        { 2.5, "2" },
        { -0.5, "0" },
        { -0.3, "0" },
        { -1.5, "-2" },
        { -999999, "-999999" },
        { -5e9, "-5000000000" },
        { 999999999999f, "1000B" },
        { 99950, "100K" },
        { 99.95e6, "100M" },
        { 1049, "1K" },
        { 1250, "1,2K" },
        { 1350, "1,4K" },
        { 100000, "100K" },
        { 999499, "999K" },
        { 1e18, "1ab" },
        { 1.5e93, "1500" },
        { 1.2345e93, "1234,5" },
    };

    public static TheoryData<string> Cultures => ["en-US", "de-DE", "fr-FR", "ar-SA", ""];

    [Theory]
    [MemberData(nameof(WorkedExamples))]
    [MemberData(nameof(EdgeCases))]
    public void Convert_rounds_half_to_even_and_shows_the_suffix_of_the_first_unit_below_1000(double input, string expected)
    {
        Assert.Equal(expected, CurrencyManager.Convert(input));
    }

    [Theory]
    [MemberData(nameof(Cultures))]
    public void Convert_shows_a_decimal_comma_and_no_grouping_whatever_the_culture(string culture)
    {
        using var scope = new CultureScope(culture);

        Assert.Equal("1,5K", CurrencyManager.Convert(1500));
        Assert.Equal("99,9K", CurrencyManager.Convert(99949));
        Assert.Equal("-1234", CurrencyManager.Convert(-1234.5));
        Assert.Equal("2,5B", CurrencyManager.Convert(2.5e9));
    }

    [Fact]
    public void Suffixes_run_K_M_B_T_then_aa_to_az()
    {
        Assert.Equal(ConvertRules.Suffixes, CurrencyManager.format);
        for (var k = 1; k <= 30; k++)
        {
            Assert.Equal("2" + ConvertRules.Suffixes[k - 1], CurrencyManager.Convert(2 * Math.Pow(1000, k)));
        }
    }

    [Fact]
    public void Convert_matches_the_rule_in_doubles_around_every_power_of_1000_and_at_random()
    {
        using var scope = new CultureScope("de-DE");
        // The sequence is lazy and gets enumerated again for the negated half; the fixed seed
        // makes both passes yield the same amounts. Power 31 and decade 95 reach past the last
        // suffix, at 10^90.
        var inputs = FormatterInputs.PowerBoundaries(31).Concat(FormatterInputs.Random(7, 20000, 95));
        foreach (var input in inputs.Concat(inputs.Select(x => -x)))
        {
            Assert.True(
                ConvertRules.InDoubles(input) == CurrencyManager.Convert(input),
                $"{input:R}: expected {ConvertRules.InDoubles(input)}, got {CurrencyManager.Convert(input)}");
        }
    }

    [Fact]
    public void Convert_of_whole_amounts_matches_exact_decimal_arithmetic()
    {
        var checkedCount = 0;
        foreach (var amount in FormatterInputs.RandomWholeNumbers(11, 20000, 1000))
        {
            if (ConvertRules.Exact(amount) is { } expected)
            {
                Assert.True(expected == CurrencyManager.Convert(amount), $"{amount}: expected {expected}, got {CurrencyManager.Convert(amount)}");
                checkedCount++;
            }
        }

        // Exact returns null near ties and unit borders, and those amounts are skipped, so this
        // keeps the test from passing on too few comparisons.
        Assert.True(checkedCount > 19000, "the exact reference skipped too many amounts to mean anything");
    }

    [Fact]
    public void An_amount_beyond_az_is_shown_bare_and_logged()
    {
        using var runtime = new Runtime();

        // 1.2345e93 divided by 10^90 is 1234.5, still not below 1000 at the last suffix, so the
        // bare number is shown.
        var text = CurrencyManager.Convert(1.2345e93);

        Assert.Equal("1234,5", text);
        Assert.Equal(["offline: 1234,5"], runtime.Log.Lines);
    }

    [Fact]
    public void Amounts_up_to_az_log_nothing()
    {
        using var runtime = new Runtime();

        // 999e90 still fits the last unit as 999, and -1e100 takes the path for amounts below
        // 1000, so neither reaches the logging case.
        CurrencyManager.Convert(999e90);
        CurrencyManager.Convert(-1e100);

        Assert.Empty(runtime.Log.Lines);
    }

    [Fact]
    public void Worked_examples_hold_under_the_invariant_culture_too()
    {
        using var scope = new CultureScope(CultureInfo.InvariantCulture.Name);
        foreach (var row in WorkedExamples)
        {
            Assert.Equal((string)row[1], CurrencyManager.Convert((double)row[0]));
        }
    }
}
