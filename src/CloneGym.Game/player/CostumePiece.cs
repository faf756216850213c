namespace CloneGym.Game.Player;

/// <summary>One variant of a costume piece; the host draws it on the character while its object is active.</summary>
public sealed class CostumePiece : Component
{
    public CostumeKind kind;

    /// <summary>Which of the five looks of this piece (0 to 4).</summary>
    public int variant;

    public Color color = Color.white;
}
