namespace CloneGym.Game.Core;

/// <summary>The object tags the game sets and compares.</summary>
public static class Tags
{
    public const string Player = "Player";

    /// <summary>The player while a hit cannot land; misspelt long ago, keep it.</summary>
    public const string Invicible = "Invicible";

    /// <summary>A training zone's trigger; the double n stays.</summary>
    public const string TrainningZone = "TrainningZone";

    /// <summary>A battleground bot.</summary>
    public const string BGBot = "BGBot";

    /// <summary>The tag the engine's main camera is found by.</summary>
    public const string MainCamera = "MainCamera";
}
