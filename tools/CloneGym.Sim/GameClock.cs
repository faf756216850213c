using System.Globalization;

namespace CloneGym.Sim;

/// <summary>Game time as the reports write it: h:mm:ss.</summary>
public static class GameClock
{
    public static string Format(double seconds)
    {
        var whole = (long)Math.Round(seconds);
        return string.Create(CultureInfo.InvariantCulture, $"{whole / 3600}:{whole / 60 % 60:00}:{whole % 60:00}");
    }
}
