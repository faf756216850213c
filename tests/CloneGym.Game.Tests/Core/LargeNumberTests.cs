/*
 * Checks the popup reward text, which prints amounts up to 10000 in full and cuts larger ones to a
 * short number with a group name. Examples and edge cases pin single strings, LargeNumberRules
 * supplies exact decimal results for whole amounts, and the power boundaries from FormatterInputs
 * probe the group borders. Output follows the current culture, so the tests run under en-US unless
 * they open a scope of their own.
 */
using CloneGym.Game.Core;
using CloneGym.Game.Tests.Support;

namespace CloneGym.Game.Tests.Core;

public sealed class LargeNumberTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so the culture is set before each one and put
    /// back by Dispose.
    /// </summary>
    private readonly CultureScope _english = new("en-US");

    public void Dispose() => _english.Dispose();

    /// <summary>
    /// Decimals are cut, not rounded: 12328 is 12.328 thousands and shows 12.32K, and 999999 stays
    /// 999.99K instead of becoming 1 M. 10000 itself is still printed in full; 10001 is the first
    /// whole amount to be shortened.
    /// </summary>
    public static TheoryData<double, string> WorkedExamples => new()
    {
        { 1468, "1,468" },
        { 10000, "10,000" },
        { 10001, "10K" },
        { 12328, "12.32K" },
        { 99999, "99.99K" },
        { 999999, "999.99K" },
        { 1000000, "1 M" },
        { 1500000, "1.5 M" },
        { 7280000, "7.28 M" },
        { 25000000, "25 M" },
        { 123456789, "123.45 M" },
        { 1e33, "1 A" },
        { 1.2e36, "1.2 AM" },
        { 1e300, "1 JN" },
    };

    /// <summary>
    /// Amounts such as 10030 sit exactly on a hundredth, where a tiny double error below 10.03
    /// would cut to 10.02.
    /// </summary>
    public static TheoryData<double, string> EdgeCases => new()
    {
        { 0, "0" },
        { 9999.4, "9,999" },
        { -5000, "-5,000" },
        { 10030, "10.03K" },
        { 12300, "12.3K" },
        { 999999.999, "999.99K" },
        { 999999999, "999.99 M" },
        { 16991000, "16.99 M" },
        { 1.23e9, "1.23 B" },
        { 999.999e12, "999.99 T" },
        { 1e306, "1 MAA" },
    };

    /// <summary>
    /// Group g stands at 10^(3g + 3), so 1 is 10^6 and 101 is 10^306. Up to 99 the tens letter
    /// leads: 21 is B for two tens, then M for one. At 101 the ones letter comes first, giving MAA.
    /// </summary>
    public static TheoryData<int, string> GroupNames => new()
    {
        { 1, "M" }, { 2, "B" }, { 3, "T" }, { 4, "Q" }, { 5, "D" }, { 6, "V" }, { 7, "P" }, { 8, "Y" },
        { 9, "N" }, { 10, "A" }, { 11, "AM" }, { 12, "AB" }, { 20, "B" }, { 21, "BM" }, { 90, "J" },
        { 99, "JN" }, { 100, "AA" }, { 101, "MAA" },
    };

    [Theory]
    [MemberData(nameof(WorkedExamples))]
    [MemberData(nameof(EdgeCases))]
    public void Rewards_truncate_to_two_decimals_with_K_behind_and_group_names_after_a_space(double input, string expected)
    {
        Assert.Equal(expected, LargeNumber.ToString(input, "2"));
    }

    [Theory]
    [MemberData(nameof(GroupNames))]
    public void Each_group_of_three_digits_has_its_name_tens_letter_first(int group, string name)
    {
        // Parsing gives the double nearest to the power; a result of Math.Pow slightly under it
        // could fall into the group below.
        Assert.Equal("1 " + name, LargeNumber.ToString(double.Parse($"1e{3 * group + 3}", System.Globalization.CultureInfo.InvariantCulture), "2"));
    }

    [Theory]
    [InlineData(12328.7, "0", "12K")]
    [InlineData(12328.7, "1", "12.3K")]
    [InlineData(12328.7, "3", "12.328K")]
    [InlineData(12328.7, "9", "12.3287K")]
    [InlineData(7289999, "0", "7 M")]
    [InlineData(7289999, "3", "7.289 M")]
    [InlineData(7289999, "x", "7.289999 M")]
    public void The_format_keeps_zero_to_three_decimals_and_any_other_keeps_them_all(double input, string format, string expected)
    {
        Assert.Equal(expected, LargeNumber.ToString(input, format));
    }

    [Fact]
    public void Values_print_with_the_current_cultures_separators()
    {
        using var german = new CultureScope("de-DE");

        Assert.Equal("1.468", LargeNumber.ToString(1468, "2"));
        Assert.Equal("12,32K", LargeNumber.ToString(12328, "2"));
        Assert.Equal("1,5 M", LargeNumber.ToString(1500000, "2"));
    }

    [Fact]
    public void Whole_amounts_match_exact_decimal_truncation()
    {
        // The random amounts start at 5000 so that they fall on both sides of the 10000 limit. The
        // two ranges then visit each exact hundredth from 10.01K to 999.99K and from 1 M to 999.99
        // M, where cutting is most sensitive to double error.
        var amounts = FormatterInputs.RandomWholeNumbers(3, 20000, 5000)
            .Concat(Enumerable.Range(1001, 98999).Select(k => 10L * k))
            .Concat(Enumerable.Range(100, 99900).Select(k => 10000L * k));
        foreach (var amount in amounts)
        {
            if (LargeNumberRules.TwoDecimals(amount) is { } expected)
            {
                Assert.True(expected == LargeNumber.ToString(amount, "2"), $"{amount}: expected {expected}, got {LargeNumber.ToString(amount, "2")}");
            }
        }
    }

    [Fact]
    public void No_value_reaches_1000_of_its_group()
    {
        // The finite check drops the infinities that the float casts in PowerBoundaries yield for
        // large powers.
        foreach (var input in FormatterInputs.PowerBoundaries(101).Where(x => x > 10000 && double.IsFinite(x)))
        {
            // K is attached to the number while other names follow a space, so both forms have to
            // be stripped before parsing.
            var number = LargeNumber.ToString(input, "2").TrimEnd('K').Split(' ')[0];
            Assert.True(double.Parse(number, System.Globalization.CultureInfo.CurrentCulture) < 1000, $"{input:R} gave {LargeNumber.ToString(input, "2")}");
        }
    }

    [Fact]
    public void Scientific_notation_splits_off_the_whole_decimal_exponent()
    {
        // The exponent is the plain decimal one, 21 here, and the significand is compared to 12
        // decimal places.
        var n = LargeNumber.FromDouble(7.28e21);

        Assert.Equal(21, n.exponent);
        Assert.Equal(7.28, n.significand, 12);
        Assert.Same(LargeNumber.ones, LargeNumber.latin);
        Assert.Equal(0.99, LargeNumber.maxFractional);
    }
}
