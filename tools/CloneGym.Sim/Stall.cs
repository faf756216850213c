namespace CloneGym.Sim;

/// <summary>The longest stretch of game time without a purchase or a level-up, with where it began.</summary>
public readonly record struct Stall(double Start, double Length)
{
    public double End => Start + Length;
}
