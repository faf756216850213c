using CloneGym.Engine.Content;

namespace CloneGym.Game.Core;

/// <summary>The exercise table: one list of levels per body part.</summary>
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

    private static void Check(TableCheck check, List<Entity>? rows, string list) =>
        check.Rows(rows, list, MaxLevel, i => $"level {i + 1}", (row, e) =>
            row.Range(e.Weight, 1, WeightModels, nameof(Entity.Weight)));
}
