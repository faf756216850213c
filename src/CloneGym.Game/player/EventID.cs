namespace CloneGym.Game.Player;

/// <summary>Keys of the event dispatcher.</summary>
public enum EventID
{
    OnChangeSkin = 0,
}
