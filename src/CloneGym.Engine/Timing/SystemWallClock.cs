namespace CloneGym.Engine.Timing;

/// <summary>The machine's own clock; the one place allowed to read it.</summary>
public sealed class SystemWallClock : IWallClock
{
#pragma warning disable RS0030 // everything else reads the time through this service
    public DateTime Now => DateTime.Now;
#pragma warning restore RS0030
}
