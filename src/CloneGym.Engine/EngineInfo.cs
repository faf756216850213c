namespace CloneGym.Engine;

/// <summary>Marks the engine assembly; the real types arrive subsystem by subsystem.</summary>
public static class EngineInfo
{
    public const string Name = "CloneGym.Engine";
}
