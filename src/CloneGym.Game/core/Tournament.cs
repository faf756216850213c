using CloneGym.Engine.Content;

namespace CloneGym.Game.Core;

/// <summary>The tournament table: row c − 1 is the opponent of chapter c.</summary>
[EveryFieldRequired]
public sealed class Tournament : IValidatedTable
{
    public const string ResourcePath = "MasterData/Tournament";

    public const int ChaptersPerTournament = 5;

    /// <summary>Five tournaments of five chapters.</summary>
    public const int MinChapters = 5 * ChaptersPerTournament;

    public List<TournamentData> Sheet1 = [];

    // Opponents come in order of strength; every fight pays something, win or lose.
    public void Validate(TableCheck check) =>
        check.Rows(Sheet1, nameof(Sheet1), MinChapters, i => $"chapter {i + 1}", (row, e) =>
        {
            row.NotEmpty(e.oppName, nameof(TournamentData.oppName));
            row.AtLeast(e.Level, 1, nameof(TournamentData.Level));
            if (row.Index > 0)
            {
                row.Above(e.Level, Sheet1[row.Index - 1].Level, nameof(TournamentData.Level));
            }

            row.AtLeast(e.Attack, 0, nameof(TournamentData.Attack));
            row.Positive(e.Speed, nameof(TournamentData.Speed));
            row.AtLeast(e.HP, 1, nameof(TournamentData.HP));
            row.AtLeast(e.Win, 0f, nameof(TournamentData.Win));
            row.AtLeast(e.Lose, 0f, nameof(TournamentData.Lose));
        });
}
