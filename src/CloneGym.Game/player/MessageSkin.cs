namespace CloneGym.Game.Player;

/// <summary>The skin-change payload: which body form to show (−1 hides them all).</summary>
public sealed class MessageSkin
{
    public int idSKin;

    /// <summary>Carried along for listeners that may want it; nothing sets it today.</summary>
    public bool isNewForm;
}
