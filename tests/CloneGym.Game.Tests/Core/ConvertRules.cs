using System.Globalization;

namespace CloneGym.Game.Tests.Core;

/// <summary>Two readings of the money text rule for the tests to hold the formatter against.</summary>
internal static class ConvertRules
{
    public static readonly string[] Suffixes =
    [
        "K", "M", "B", "T", "aa", "ab", "ac", "ad", "ae", "af", "ag", "ah", "ai", "aj", "ak",
        "al", "am", "an", "ao", "ap", "aq", "ar", "as", "at", "au", "av", "aw", "ax", "ay", "az",
    ];

    /// <summary>The rule step by step in doubles, with plain string work.</summary>
    public static string InDoubles(double input)
    {
        if (input < 1000)
        {
            var whole = Math.Round(input, MidpointRounding.ToEven);
            return whole == 0 ? "0" : Text(whole);
        }

        for (var i = 0; i < Suffixes.Length; i++)
        {
            var a = input / Math.Pow(1000, i + 1);
            if (a < 1000)
            {
                var shown = a < 100 ? Math.Round(a * 10, MidpointRounding.ToEven) / 10 : Math.Round(a, MidpointRounding.ToEven);
                return (Text(shown) + Suffixes[i]).Replace(".", ",", StringComparison.Ordinal);
            }
        }

        return Text(input / Math.Pow(1000, 30)).Replace(".", ",", StringComparison.Ordinal);
    }

    /// <summary>
    /// The rule in exact decimals for whole amounts, or null where exact and double arithmetic may
    /// honestly part: a tie, or an amount a hair from the next power of 1000.
    /// </summary>
    public static string? Exact(long amount)
    {
        decimal value = amount;
        if (value < 1000)
        {
            return value.ToString(CultureInfo.InvariantCulture);
        }

        var unit = 0;
        while (value >= 1000)
        {
            value /= 1000;
            unit++;
        }

        var scaled = value < 100 ? value * 10 : value;
        var fraction = scaled - decimal.Floor(scaled);
        if (Math.Abs(fraction - 0.5m) < 1e-6m || 1000 - value < 1e-9m)
        {
            return null;
        }

        var shown = value < 100 ? decimal.Round(scaled, MidpointRounding.ToEven) / 10 : decimal.Round(value, MidpointRounding.ToEven);
        return shown.ToString("0.#", CultureInfo.InvariantCulture).Replace('.', ',') + Suffixes[unit - 1];
    }

    private static string Text(double value) => value.ToString("G15", CultureInfo.InvariantCulture);
}
