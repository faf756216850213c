namespace CloneGym.Engine.Rendering;

/// <summary>The interchangeable pieces a character wears.</summary>
public enum CostumeKind
{
    Hair,
    Trouser,
    Beard,
}
