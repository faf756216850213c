namespace CloneGym.Game.Tests.Ads;

/// <summary>Counts how often a request's completion and failure ran.</summary>
internal sealed class Outcome
{
    public int Completed { get; private set; }

    public int Failed { get; private set; }

    public void Complete() => Completed++;

    public void Fail() => Failed++;
}
