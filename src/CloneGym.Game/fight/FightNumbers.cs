namespace CloneGym.Game.Fight;

/// <summary>
/// The fight's guards on saved values and table rows: a value outside its range is brought back
/// into it with one log line, so a damaged save or row never stops the fight.
/// </summary>
public static class FightNumbers
{
    public const int Forms = 5;

    /// <summary>The body form of a saved muscle level, 1 to 5.</summary>
    public static int Form(int muscle)
    {
        if (muscle is >= 1 and <= Forms)
        {
            return muscle;
        }

        Debug.Log($"Muscle level {muscle} is outside 1 to {Forms}: form {Math.Clamp(muscle, 1, Forms)} is shown");
        return Math.Clamp(muscle, 1, Forms);
    }

    /// <summary>The character-table row of a body-part level: level x reads row x − 1, level 0 row 0.</summary>
    public static int CharRow(DataChar table, int level) => Math.Clamp(level, 1, table.Sheet1.Count) - 1;

    /// <summary>The chapter to fight, 1 to <paramref name="fightable"/>; 0 when nothing can be fought.</summary>
    public static int Chapter(int saved, int fightable)
    {
        if (fightable <= 0)
        {
            Debug.Log("No tournament chapter can be fought: the table or the opponents are empty");
            return 0;
        }

        if (saved >= 1 && saved <= fightable)
        {
            return saved;
        }

        var chapter = Math.Clamp(saved, 1, fightable);
        Debug.Log($"Saved chapter {saved} is outside 1 to {fightable}: chapter {chapter} is fought");
        return chapter;
    }

    /// <summary>A row fit to fight: health and attack at least 1, a usable speed, no negative money.</summary>
    public static TournamentData Opponent(TournamentData row, int chapter)
    {
        if (row.HP >= 1 && row.Attack >= 1 && row.Speed >= FighterStat.MinAtkSpeed && row.Win >= 0f && row.Lose >= 0f)
        {
            return row;
        }

        Debug.Log($"Tournament chapter {chapter} has a missing or bad number: it is fought with the nearest usable ones");
        return new TournamentData
        {
            oppName = string.IsNullOrEmpty(row.oppName) ? $"Chapter {chapter}" : row.oppName,
            Level = row.Level,
            HP = Math.Max(1, row.HP),
            Attack = Math.Max(1, row.Attack),
            Speed = float.IsFinite(row.Speed) ? Math.Max(FighterStat.MinAtkSpeed, row.Speed) : 1f,
            Win = float.IsFinite(row.Win) ? Math.Max(0f, row.Win) : 0f,
            Lose = float.IsFinite(row.Lose) ? Math.Max(0f, row.Lose) : 0f,
        };
    }

    /// <summary>How much a portrait copy is scaled for its form; null leaves it as it is.</summary>
    public static float? PortraitScale(int levelMuscle) => levelMuscle switch
    {
        1 or 2 => 1.1f,
        3 or 4 => 1.05f,
        5 => 0.9f,
        _ => null,
    };
}
