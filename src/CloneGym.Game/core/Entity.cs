using CloneGym.Engine.Content;

namespace CloneGym.Game.Core;

/// <summary>
/// One level of the three exercises of a body part: row i is exercise level i + 1. The slots share
/// the weight model; price, income and experience are per slot.
/// </summary>
[EveryFieldRequired]
public sealed class Entity
{
    /// <summary>Informative only; the row's position is what counts.</summary>
    public int Level;

    /// <summary>1-based weight model a clone holds at this level.</summary>
    public int Weight;

    public float Price1;
    public float Income1;
    public int Exp1;
    public float Price2;
    public float Income2;
    public int Exp2;
    public float Price3;
    public float Income3;
    public int Exp3;

    /// <summary>This level's values for slot 0, 1 or 2 (One, Two, Three).</summary>
    public TakeData ToTakeData(int slot) => slot switch
    {
        0 => new TakeData(Weight, Price1, Income1, Exp1),
        1 => new TakeData(Weight, Price2, Income2, Exp2),
        2 => new TakeData(Weight, Price3, Income3, Exp3),
        _ => throw new ArgumentOutOfRangeException(nameof(slot), slot, "An exercise slot is 0, 1 or 2."),
    };
}
