/*
 * Turns the samples of a run into one CSV text, built in memory and written in a single call that
 * replaces an existing file.
 */
using System.Globalization;
using System.Text;

namespace CloneGym.Sim;

/// <summary>The samples as CSV: invariant numbers and fixed decimals, so one seed gives the same bytes every time.</summary>
public static class CsvReport
{
    public const string FileName = "samples.csv";

    public const string Header =
        "time_s,money,income_per_s,player_level,power_level,arms_level,legs_level,body_level,muscle_level,chapter,kills,boosters_used,ads_requested";

    public static void Write(string path, IReadOnlyList<Sample> samples)
    {
        // The header's length serves as a guess at the length of a row; the builder grows if rows
        // are longer.
        var text = new StringBuilder(Header.Length * (samples.Count + 1));
        text.Append(Header).Append('\n');
        foreach (var s in samples)
        {
            // The values follow the column order of Header, so a new column must go in the same
            // place in both. The explicit \n keeps line endings equal across platforms.
            text.Append(CultureInfo.InvariantCulture, $"{s.Time:F0},{s.Money:F2},{s.IncomePerSecond:F2},{s.PlayerLevel},{s.PowerLevel},")
                .Append(CultureInfo.InvariantCulture, $"{s.ArmsLevel},{s.LegsLevel},{s.BodyLevel},{s.MuscleLevel},{s.Chapter},{s.Kills},{s.BoostersUsed},{s.AdsRequested}\n");
        }

        File.WriteAllText(path, text.ToString());
    }
}
