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

    public static bool TryParse(string? text, out DateTime localTime) =>
        DateTime.TryParseExact(text, Pattern, CultureInfo.InvariantCulture, DateTimeStyles.None, out localTime);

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
