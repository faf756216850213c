namespace CloneGym.Engine.Rendering;

/// <summary>What an effect does to its object when it has finished playing.</summary>
public enum ParticleStopAction
{
    None,
    Disable,
    Destroy,
}
