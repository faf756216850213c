using System.Globalization;
using CloneGym.Engine.Diagnostics;

namespace CloneGym.Game.Core;

/// <summary>
/// The HUD's short texts: money and stats with a thousands suffix and a decimal comma, durations,
/// and the seconds the app was away since its last pause.
/// </summary>
public class CurrencyManager
{
    /// <summary>The suffix of each power of 1000, from 1000^1 ("K") to 1000^30 ("az").</summary>
    public static readonly string[] format =
    [
        "K", "M", "B", "T",
        "aa", "ab", "ac", "ad", "ae", "af", "ag", "ah", "ai", "aj", "ak", "al", "am",
        "an", "ao", "ap", "aq", "ar", "as", "at", "au", "av", "aw", "ax", "ay", "az",
    ];

    // 1000^(i + 1) for format[i], worked out once with the same double power the rule names.
    private static readonly double[] _divisors = [.. Enumerable.Range(1, format.Length).Select(k => Math.Pow(1000, k))];

    // The longest G15 text ("-1.23456789012346E+308") plus a two-letter suffix fits with room.
    private const int MaxTextLength = 32;

    /// <summary>Money or stat text: "999", "1,2K", "99,9K", "100K", "2,5B"; the comma whatever the culture.</summary>
    public static string Convert(double input)
    {
        Span<char> text = stackalloc char[MaxTextLength];
        return new string(text[..Write(text, input)]);
    }

    /// <summary>
    /// Shows <paramref name="input"/> as <see cref="Convert"/> writes it, making a new string only
    /// when the text changes: the balance is shown again with every payment.
    /// </summary>
    public static void Show(Text label, double input)
    {
        Span<char> text = stackalloc char[MaxTextLength];
        label.SetText(text[..Write(text, input)]);
    }

    private static int Write(Span<char> text, double input)
    {
        if (input < 1000)
        {
            // + 0 turns the -0 of a small negative amount into a plain 0.
            return WriteNumber(text, Math.Round(input, MidpointRounding.ToEven) + 0.0);
        }

        for (var i = 0; i < format.Length; i++)
        {
            var a = input / _divisors[i];
            if (a < 1000)
            {
                var rounded = a < 100
                    ? Math.Round(a * 10, MidpointRounding.ToEven) / 10
                    : Math.Round(a, MidpointRounding.ToEven);
                var length = WriteNumber(text, rounded);
                var suffix = format[i];
                suffix.AsSpan().CopyTo(text[length..]);
                return DecimalComma(text[..(length + suffix.Length)]);
            }
        }

        // Beyond "az": the bare count of 1000^30, which no real balance reaches.
        var beyond = DecimalComma(text[..WriteNumber(text, input / _divisors[^1])]);
        Debug.Log("offline: " + new string(text[..beyond]));
        return beyond;
    }

    /// <summary>A duration as its two largest units: "1d 7h", "59m 59s", "1m " (the space stays).</summary>
    public static string ConvertTime(int second) => DurationText.Units(second);

    /// <summary>A duration as a zero-padded clock: "00:45", "01:00:00", "02:07:33:20".</summary>
    public static string ConvertTime2(int second) => DurationText.Clock(second);

    /// <summary>Whole seconds from a saved "offline" stamp to now; 0 for the empty text.</summary>
    public static int Offline(string dateTime) => OfflineStamp.SecondsSince(dateTime);

    private static int WriteNumber(Span<char> destination, double value)
    {
        value.TryFormat(destination, out var written, "G15", CultureInfo.InvariantCulture);
        return written;
    }

    private static int DecimalComma(Span<char> text)
    {
        text.Replace('.', ',');
        return text.Length;
    }
}
