using CloneGym.Engine.Content;

namespace CloneGym.Game.Core;

/// <summary>The costume table. Costume pieces are picked by index, so the table may be empty.</summary>
[EveryFieldRequired]
public sealed class CostumeData : IValidatedTable
{
    public const string ResourcePath = "MasterData/CostumeData";

    public List<Costume> Sheet1 = [];

    public void Validate(TableCheck check) => check.Rows(Sheet1, nameof(Sheet1), 0);
}
