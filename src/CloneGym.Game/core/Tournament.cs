using CloneGym.Engine.Content;

namespace CloneGym.Game.Core;

/// <summary>The tournament table: row c − 1 is the opponent of chapter c.</summary>
public sealed class Tournament : IValidatedTable
{
    public const string ResourcePath = "MasterData/Tournament";

    public const int ChaptersPerTournament = 5;

    /// <summary>Five tournaments of five chapters.</summary>
    public const int MinChapters = 5 * ChaptersPerTournament;

    public List<TournamentData> Sheet1 = [];

    public void Validate(TableCheck check) =>
        check.Rows(Sheet1, nameof(Sheet1), MinChapters, i => $"chapter {i + 1}", (row, e) =>
            row.NotEmpty(e.oppName, nameof(TournamentData.oppName)));
}
