namespace CloneGym.Sim;

/// <summary>A moment of progress and the game time it was first reached at; null while not reached.</summary>
public sealed class Milestone(string name)
{
    public string Name { get; } = name;

    public double? Time { get; private set; }

    public void Reach(bool reached, double time)
    {
        if (reached && Time is null)
        {
            Time = time;
        }
    }
}
