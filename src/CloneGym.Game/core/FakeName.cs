using CloneGym.Engine.Content;

namespace CloneGym.Game.Core;

/// <summary>The made-up names the battleground bots carry, each with its country flag.</summary>
[EveryFieldRequired]
public sealed class FakeName : IValidatedTable
{
    public const string ResourcePath = "MasterData/FakeName";

    public List<dataFakeName> fakeName = [];

    public void Validate(TableCheck check) =>
        check.Rows(fakeName, nameof(fakeName), 1, eachRow: (row, e) =>
        {
            row.NotEmpty(e.Name, nameof(dataFakeName.Name));
            row.NotEmpty(e.Country, nameof(dataFakeName.Country));
        });
}
