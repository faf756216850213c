using CloneGym.Engine.Content;

namespace CloneGym.Game.Core;

/// <summary>
/// Row r of the character table, for level r + 1: the muscle level of that power level, the attack
/// of that arms level, the attack speed of that legs level and the health of that body level.
/// </summary>
[EveryFieldRequired]
public sealed class DataCharEntity
{
    /// <summary>Informative only; the row's position is what counts.</summary>
    public int LevelPart;

    /// <summary>Body form, 1 to 5.</summary>
    public int LevelMuscle;

    public int Attack;
    public float Speed;
    public int HP;
}
