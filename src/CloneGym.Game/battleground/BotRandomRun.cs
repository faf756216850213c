namespace CloneGym.Game.Battleground;

/// <summary>A battleground fighter that can engage the player.</summary>
public sealed class BotRandomRun : Behaviour
{
    public int level = 1;

    public bool isDead;

    /// <summary>Kills the bot; <paramref name="byPlayer"/> books the kill for the player.</summary>
    public void ForceDead(bool byPlayer)
    {
        isDead = true;
    }
}
