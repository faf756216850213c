using System.Globalization;

namespace CloneGym.Game.Core;

/// <summary>
/// The reward text of the new-muscle popup: truncated, never rounded up, grouped digits up to
/// 10,000, then "12.32K", then "1.5 M", "1 A", "1.2 AM", ... with letter names for each power of 1000.
/// </summary>
public static class LargeNumber
{
    public static readonly string[] ones = ["M", "B", "T", "Q", "D", "V", "P", "Y", "N"];

    public static readonly string[] latin = ones;

    public static readonly string[] tens = ["A", "B", "C", "D", "E", "F", "G", "H", "J"];

    public static readonly string[] hundreds = ["AA", "AB", "AC", "AD", "AE", "AF", "AG", "AH", "AJ"];

    /// <summary>The largest fraction shown, so a value never truncates up into the next group.</summary>
    public static readonly double maxFractional = 0.99;

    public static ScientificNotation FromDouble(double rawNumber)
    {
        var exponent = (ushort)(int)Math.Log10(rawNumber);
        return new ScientificNotation(exponent, Math.Pow(0.1, exponent) * rawNumber);
    }

    /// <summary>The text of <paramref name="rawNumber"/>, keeping "0" to "3" decimals as <paramref name="formatString"/> says.</summary>
    public static string ToString(double rawNumber, string formatString)
    {
        if (!double.IsFinite(rawNumber))
        {
            // No group name fits; the plain text beats an out-of-range name lookup.
            return rawNumber.ToString(CultureInfo.CurrentCulture);
        }

        if (rawNumber <= 10000)
        {
            return rawNumber.ToString("N0", CultureInfo.CurrentCulture);
        }

        if (rawNumber < 1000000)
        {
            return Number(Truncate(rawNumber / 1000, formatString)) + "K";
        }

        var notation = FromDouble(rawNumber);
        var e = notation.exponent;
        var value = notation.significand * Math.Pow(10, e % 3);
        var whole = Math.Floor(value);
        if (value - whole > maxFractional)
        {
            value = whole + maxFractional;
        }

        return string.Format(CultureInfo.CurrentCulture, "{0} {1}", Number(Truncate(value, formatString)), GroupName(e / 3 - 1));
    }

    /// <summary>Group 1 is a million, 2 a billion, ...; past 9 the name is built as tens, ones, hundreds.</summary>
    internal static string GroupName(int group)
    {
        if (group <= 9)
        {
            return latin[group - 1];
        }

        var tensPart = group / 10 % 10 == 0 ? string.Empty : tens[group / 10 % 10 - 1];
        var onesPart = group % 10 == 0 ? string.Empty : ones[group % 10 - 1];
        var hundredsPart = group / 100 == 0 ? string.Empty : hundreds[group / 100 - 1];
        return string.Format(CultureInfo.InvariantCulture, "{0}{1}{2}", tensPart, onesPart, hundredsPart);
    }

    // Floors to the format's decimals; any other format keeps the value as it is.
    private static double Truncate(double value, string formatString)
    {
        if (formatString is not [var digit and >= '0' and <= '3'])
        {
            return value;
        }

        // A plain floor of value × scale loses a step whenever the double sits a hair under the
        // decimal it stands for (10030 / 1000 is 10.029999...), so step to the largest k whose
        // own double k / scale is not above the value.
        var scale = Math.Pow(10, digit - '0');
        var k = Math.Floor(value * scale);
        if ((k + 1) / scale <= value)
        {
            k++;
        }
        else if (k / scale > value)
        {
            k--;
        }

        return k / scale;
    }

    private static string Number(double value) => value.ToString("G15", CultureInfo.CurrentCulture);
}
