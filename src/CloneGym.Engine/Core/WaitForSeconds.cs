namespace CloneGym.Engine.Core;

/// <summary>Waits a number of seconds of game time (slowed or stopped by the time scale).</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
