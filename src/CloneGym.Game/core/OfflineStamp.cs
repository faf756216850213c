using System.Globalization;
using CloneGym.Engine.Core;
using CloneGym.Engine.Diagnostics;

namespace CloneGym.Game.Core;

/// <summary>
/// The text saved under "offline" when the app pauses, and its reading back. One fixed,
/// culture-free form, so a player who changes the machine's language between sessions still
/// gets the right time away.
/// </summary>
public static class OfflineStamp
{
    /// <summary>Local time to the second; seconds are all the time-away count needs.</summary>
    public const string Pattern = "yyyy-MM-dd HH:mm:ss";

    public static string Format(DateTime localTime) =>
        localTime.ToString(Pattern, CultureInfo.InvariantCulture);

    /// <summary>
    /// Reads <see cref="Pattern"/> back exactly as <c>DateTime.TryParseExact</c> with the
    /// invariant culture would: two-digit fields, a four-digit year, the separators where they
    /// stand, and no date that the calendar lacks. Read by hand because the framework's parser
    /// matches the separators through the culture's collator, and opening that loads the
    /// collation tables (about 1.2 MB resident for the whole run) for a text of digits.
    /// </summary>
    public static bool TryParse(string? text, out DateTime localTime)
    {
        localTime = default;
        if (text is not { Length: 19 } || text[4] != '-' || text[7] != '-' || text[10] != ' ' || text[13] != ':' || text[16] != ':')
        {
            return false;
        }

        if (!TryDigits(text, 0, 4, out var year) || !TryDigits(text, 5, 2, out var month) || !TryDigits(text, 8, 2, out var day) ||
            !TryDigits(text, 11, 2, out var hour) || !TryDigits(text, 14, 2, out var minute) || !TryDigits(text, 17, 2, out var second))
        {
            return false;
        }

        if (year < 1 || month is < 1 or > 12 || day < 1 || day > DateTime.DaysInMonth(year, month) || hour > 23 || minute > 59 || second > 59)
        {
            return false;
        }

        localTime = new DateTime(year, month, day, hour, minute, second);
        return true;
    }

    private static bool TryDigits(string text, int start, int count, out int value)
    {
        value = 0;
        for (var i = start; i < start + count; i++)
        {
            if (!char.IsAsciiDigit(text[i]))
            {
                return false;
            }

            value = (value * 10) + (text[i] - '0');
        }

        return true;
    }

    /// <summary>
    /// Seconds from the stamp to the runtime clock's now, rounded half to even and held in the
    /// int range. The empty text, a text that does not read back (edited by hand) and a stamp
    /// later than now (the clock was set back) all count as 0 seconds away: time away never
    /// makes a cooldown longer. <paramref name="stamp"/> and <paramref name="fallback"/> name the
    /// stamp and what a bad one comes to in the log line, so the line says what happened.
    /// </summary>
    public static int SecondsSince(string? text, string stamp = "offline time", string fallback = "counted as 0 seconds away")
    {
        if (string.IsNullOrEmpty(text))
        {
            return 0;
        }

        if (!TryParse(text, out var saved))
        {
            Debug.Log($"Unreadable {stamp} \"{text}\": {fallback}");
            return 0;
        }

        var seconds = Math.Round((Runtime.Current.Clock.Now - saved).TotalSeconds, MidpointRounding.ToEven);
        if (seconds < 0)
        {
            Debug.Log($"The {stamp} {text} is later than now (the clock was set back): {fallback}");
            return 0;
        }

        return (int)Math.Min(seconds, int.MaxValue);
    }
}
