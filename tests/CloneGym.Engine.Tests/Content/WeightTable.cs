using CloneGym.Engine.Content;

namespace CloneGym.Engine.Tests.Content;

/// <summary>A small checked table: at least three rows, row i is level i + 1, Weight 1 to 5, Speed 0.5 to 3.</summary>
public sealed class WeightTable : IValidatedTable
{
    public List<WeightRow> Sheet1 = [];

    public void Validate(TableCheck check) =>
        check.Rows(Sheet1, nameof(Sheet1), 3, i => $"level {i + 1}", (row, e) =>
        {
            row.Range(e.Weight, 1, 5, nameof(WeightRow.Weight));
            row.Range(e.Speed, 0.5f, 3f, nameof(WeightRow.Speed));
        });
}
