using System.Globalization;

namespace CloneGym.Game.Tests.Core;

/// <summary>The popup reward text worked out in exact decimals, for whole amounts of up to 15 digits.</summary>
internal static class LargeNumberRules
{
    private static readonly string[] _ones = ["M", "B", "T", "Q", "D", "V", "P", "Y", "N"];

    /// <summary>The text with two decimals kept, or null for an amount a hair under a truncation step.</summary>
    public static string? TwoDecimals(long amount)
    {
        decimal value = amount;
        if (value <= 10000)
        {
            return amount.ToString("N0", CultureInfo.CurrentCulture);
        }

        var group = 0;
        while (value >= 1000)
        {
            value /= 1000;
            group++;
        }

        // Past the held-back fraction, and where the significand's double error could tip a step.
        var hundredths = value * 100;
        var gap = decimal.Ceiling(hundredths) - hundredths;
        if (gap is > 0 and < 1e-6m)
        {
            return null;
        }

        var shown = (decimal.Floor(hundredths) / 100).ToString("0.##", CultureInfo.CurrentCulture);
        return group == 1 ? shown + "K" : shown + " " + Name(group - 1);
    }

    // Up to 15 digits only the first nine names are reached.
    private static string Name(int group) => _ones[group - 1];
}
