namespace CloneGym.Engine.Timing;

/// <summary>The local date and time as the player's machine sees it.</summary>
public interface IWallClock
{
    DateTime Now { get; }
}
