/*
 * Turns a count of seconds into HUD text in two styles. Units and Clock both take their numbers
 * from Split, then choose a layout by the largest unit reached. Units passes its two largest to
 * Pair, while Clock pads each field to two digits and shows hours and days only when needed.
 */
using System.Globalization;

namespace CloneGym.Game.Core;

/// <summary>The two duration styles of the HUD; numbers are culture-free so clocks read the same everywhere.</summary>
internal static class DurationText
{
    private const int SecondsPerDay = 86400;
    private const int SecondsPerHour = 3600;
    private const int SecondsPerMinute = 60;

    public static string Units(int second)
    {
        var (d, h, m, s) = Split(second);
        if (second >= SecondsPerDay)
        {
            return Pair(d, "d ", h, "h");
        }

        // Whole days have already returned above, so the remainder here is the full count; 3600
        // gives "1h " with its trailing space.
        if (second % SecondsPerDay >= SecondsPerHour)
        {
            return Pair(h, "h ", m, "m");
        }

        if (second % SecondsPerHour >= SecondsPerMinute)
        {
            return Pair(m, "m ", s, "s");
        }

        return string.Create(CultureInfo.InvariantCulture, $"{s}s");
    }

    public static string Clock(int second)
    {
        var (d, h, m, s) = Split(second);
        var invariant = CultureInfo.InvariantCulture;
        if (second >= SecondsPerDay)
        {
            return string.Create(invariant, $"{d:D2}:{h:D2}:{m:D2}:{s:D2}");
        }

        return second % SecondsPerDay < SecondsPerHour
            ? string.Create(invariant, $"{m:D2}:{s:D2}")
            : string.Create(invariant, $"{h:D2}:{m:D2}:{s:D2}");
    }

    /// <summary>
    /// Each remainder drops the larger units before dividing: 93784 splits into 1, 2, 3 and 4, so
    /// Units gives "1d 2h" and Clock "01:02:03:04".
    /// </summary>
    private static (int D, int H, int M, int S) Split(int second) =>
        (second / SecondsPerDay,
         second % SecondsPerDay / SecondsPerHour,
         second % SecondsPerHour / SecondsPerMinute,
         second % SecondsPerMinute);

    // The second unit is dropped when it is 0, but the space after the first one stays.
    private static string Pair(int first, string firstUnit, int second, string secondUnit) =>
        second >= 1
            ? string.Create(CultureInfo.InvariantCulture, $"{first}{firstUnit}{second}{secondUnit}")
            : string.Create(CultureInfo.InvariantCulture, $"{first}{firstUnit}");
}
