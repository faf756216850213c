namespace CloneGym.Game.Core;

/// <summary>Indices into the sound manager's clip table; each scene's table is laid out by these.</summary>
public static class SoundIds
{
    /// <summary>A settings button.</summary>
    public const int Click = 0;

    /// <summary>A tap on the training panel's tap button.</summary>
    public const int Pop = 1;

    /// <summary>The end of the fight countdown; <see cref="Whoosh"/> follows at once.</summary>
    public const int FightStart = 2;

    /// <summary>After <see cref="FightStart"/>, and entering a zone with more than one tool.</summary>
    public const int Whoosh = 3;

    public const int ToolUnlocked = 4;
    public const int Upgrade = 5;

    /// <summary>A blow lands in the battleground, the player's or a bot's.</summary>
    public const int Hit = 6;

    public const int BotDeath = 7;
    public const int PlayerDeath = 8;
}
