namespace CloneGym.Game.Player;

/// <summary>The interchangeable pieces a character wears.</summary>
public enum CostumeKind
{
    Hair,
    Trouser,
    Beard,
}
