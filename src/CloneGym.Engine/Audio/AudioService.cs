namespace CloneGym.Engine.Audio;

/// <summary>Records every sound the game plays; the host turns the records into sound.</summary>
public sealed class AudioService
{
}
