using CloneGym.Engine.Content;

namespace CloneGym.Game.Core;

/// <summary>The character table: row r holds the values of level r + 1.</summary>
[EveryFieldRequired]
public sealed class DataChar : IValidatedTable
{
    public const string ResourcePath = "MasterData/DataChar";

    /// <summary>Nine exercises of at most level 50 take every level (power, arms, legs, body) to 150.</summary>
    public const int MaxLevel = 150;

    /// <summary>The number of body forms.</summary>
    public const int MuscleLevels = 5;

    public List<DataCharEntity> Sheet1 = [];

    // Forms only grow with the power level; a fighter always has health to lose.
    public void Validate(TableCheck check) =>
        check.Rows(Sheet1, nameof(Sheet1), MaxLevel, i => $"level {i + 1}", (row, e) =>
        {
            row.Numbered(e.LevelPart, row.Index + 1, nameof(DataCharEntity.LevelPart));
            row.Range(e.LevelMuscle, 1, MuscleLevels, nameof(DataCharEntity.LevelMuscle));
            if (row.Index > 0)
            {
                row.NotBelow(e.LevelMuscle, Sheet1[row.Index - 1].LevelMuscle, nameof(DataCharEntity.LevelMuscle));
            }

            row.AtLeast(e.Attack, 0, nameof(DataCharEntity.Attack));
            row.Positive(e.Speed, nameof(DataCharEntity.Speed));
            row.AtLeast(e.HP, 1, nameof(DataCharEntity.HP));
        });
}
