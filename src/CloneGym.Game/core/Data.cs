using CloneGym.Engine.Content;

namespace CloneGym.Game.Core;

/// <summary>The exercise table: one list of levels per body part.</summary>
[EveryFieldRequired]
public sealed class Data : IValidatedTable
{
    public const string ResourcePath = "MasterData/Data";

    /// <summary>Exercises run from level 1 to 50, one row each.</summary>
    public const int MaxLevel = 50;

    /// <summary>The number of weight models every tool holder carries.</summary>
    public const int WeightModels = 5;

    public List<Entity> Arms = [];
    public List<Entity> Legs = [];
    public List<Entity> Body = [];

    public void Validate(TableCheck check)
    {
        Check(check, Arms, nameof(Arms));
        Check(check, Legs, nameof(Legs));
        Check(check, Body, nameof(Body));
    }

    // Every price but the top level's buys something, so none may be free; nothing pays or
    // teaches less than nothing.
    private static void Check(TableCheck check, List<Entity>? rows, string list) =>
        check.Rows(rows, list, MaxLevel, i => $"level {i + 1}", (row, e) =>
        {
            row.Numbered(e.Level, row.Index + 1, nameof(Entity.Level));
            row.Range(e.Weight, 1, WeightModels, nameof(Entity.Weight));
            var lastLevel = row.Index >= MaxLevel - 1;
            Slot(row, lastLevel, e.Price1, e.Income1, e.Exp1, nameof(Entity.Price1), nameof(Entity.Income1), nameof(Entity.Exp1));
            Slot(row, lastLevel, e.Price2, e.Income2, e.Exp2, nameof(Entity.Price2), nameof(Entity.Income2), nameof(Entity.Exp2));
            Slot(row, lastLevel, e.Price3, e.Income3, e.Exp3, nameof(Entity.Price3), nameof(Entity.Income3), nameof(Entity.Exp3));
        });

    private static void Slot(RowCheck row, bool lastLevel, float price, float income, int exp, string priceField, string incomeField, string expField)
    {
        if (lastLevel)
        {
            row.AtLeast(price, 0f, priceField);
        }
        else
        {
            row.Positive(price, priceField);
        }

        row.AtLeast(income, 0f, incomeField);
        row.AtLeast(exp, 0, expField);
    }
}
