namespace CloneGym.Game.Ui;

/// <summary>Decorative characters reuse the training clips, whose events call <see cref="train"/>: it takes the call and does nothing.</summary>
public sealed class FixAnimNPC : Behaviour
{
    public void train()
    {
    }
}
