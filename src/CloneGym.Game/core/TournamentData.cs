using CloneGym.Engine.Content;

namespace CloneGym.Game.Core;

/// <summary>The opponent of one tournament chapter: row c − 1 is chapter c.</summary>
[EveryFieldRequired]
public sealed class TournamentData
{
    public string oppName = "";

    /// <summary>Informative only.</summary>
    public int Level;

    public int Attack;
    public float Speed;
    public int HP;

    /// <summary>Money paid for beating this chapter.</summary>
    public float Win;

    /// <summary>Money paid for losing it.</summary>
    public float Lose;
}
