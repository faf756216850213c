using CloneGym.Engine.Content;

namespace CloneGym.Game.Core;

/// <summary>The character table: row r holds the values of level r + 1.</summary>
public sealed class DataChar : IValidatedTable
{
    public const string ResourcePath = "MasterData/DataChar";

    /// <summary>Nine exercises of at most level 50 take every level (power, arms, legs, body) to 150.</summary>
    public const int MaxLevel = 150;

    /// <summary>The number of body forms.</summary>
    public const int MuscleLevels = 5;

    public List<DataCharEntity> Sheet1 = [];

    public void Validate(TableCheck check) =>
        check.Rows(Sheet1, nameof(Sheet1), MaxLevel, i => $"level {i + 1}", (row, e) =>
            row.Range(e.LevelMuscle, 1, MuscleLevels, nameof(DataCharEntity.LevelMuscle)));
}
