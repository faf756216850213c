/*
 * Renders one SimSummary twice: Markdown builds the table and sentences for reading, and Json
 * gives the same figures as numbers for scripts. Both only return text, and the caller writes it
 * under the file names declared here. Times go through GameClock in the Markdown and stay in
 * seconds in the JSON.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace CloneGym.Sim;

/// <summary>The milestone table and the stall, as Markdown for people and JSON for scripts.</summary>
public static class MilestoneReport
{
    public const string MarkdownName = "milestones.md";
    public const string JsonName = "milestones.json";

    /// <summary>
    /// Kept in one static field because the serializer caches type information per options object.
    /// </summary>
    private static readonly JsonSerializerOptions _json = new() { WriteIndented = true };

    public static string Markdown(SimSummary summary)
    {
        var text = new StringBuilder();
        // Hours show at most two decimals: a run of 5/60 hours reads 0.08 h.
        text.Append(CultureInfo.InvariantCulture, $"Seed {summary.Seed}, {summary.Hours:0.##} h of game time{(summary.Careless ? ", careless" : "")}.\n\n");
        text.Append("| milestone | game time |\n| --- | --- |\n");
        foreach (var milestone in summary.Milestones)
        {
            // A time of 75.4 seconds prints as 0:01:15; a null time means the milestone was not
            // reached.
            text.Append(CultureInfo.InvariantCulture, $"| {milestone.Name} | {(milestone.Time is { } t ? GameClock.Format(t) : "not reached")} |\n");
        }

        text.Append('\n')
            .Append(CultureInfo.InvariantCulture, $"Longest stall (no purchase, no level-up): {Describe(summary.Stall)}.\n")
            .Append(CultureInfo.InvariantCulture, $"Longest stall in the first hour: {Describe(summary.StallInFirstHour)}.\n");
        // The comparison needs both sides, so the sentence is left out if the fight zone did not
        // open or there is no first opponent.
        if (summary.AtFightOpen is { } player && summary.FirstOpponent is { } opponent)
        {
            text.Append(CultureInfo.InvariantCulture, $"When the fight zone opened: the player at power {player.Power} (attack {player.Attack}, health {player.Hp}) against the first opponent, {opponent.oppName}, at power {opponent.Level} (attack {opponent.Attack}, health {opponent.HP}).\n");
        }

        return text.ToString();
    }

    /// <summary>
    /// The property names of the anonymous objects become the JSON keys, so renaming one changes
    /// what scripts read. Missing values stay in the output as null, which keeps the keys the same
    /// from run to run.
    /// </summary>
    public static string Json(SimSummary summary) => JsonSerializer.Serialize(
        new
        {
            seed = summary.Seed,
            hours = summary.Hours,
            careless = summary.Careless,
            milestones = summary.Milestones.Select(m => new { name = m.Name, seconds = m.Time is { } t ? Math.Round(t, 2) : (double?)null }),
            stall = new { start = Math.Round(summary.Stall.Start, 2), seconds = Math.Round(summary.Stall.Length, 2) },
            stallFirstHour = new { start = Math.Round(summary.StallInFirstHour.Start, 2), seconds = Math.Round(summary.StallInFirstHour.Length, 2) },
            fightOpen = summary.AtFightOpen is { } p ? new { power = p.Power, attack = p.Attack, hp = p.Hp } : null,
            firstOpponent = summary.FirstOpponent is { } o ? new { name = o.oppName, power = o.Level, attack = o.Attack, hp = o.HP } : null,
        },
        _json);

    /// <summary>
    /// Length, start and end are each rounded to whole seconds on their own, so the printed length
    /// can differ by a second from the gap between the printed times.
    /// </summary>
    private static string Describe(Stall stall) =>
        string.Create(CultureInfo.InvariantCulture, $"{GameClock.Format(stall.Length)}, from {GameClock.Format(stall.Start)} to {GameClock.Format(stall.End)}");
}
