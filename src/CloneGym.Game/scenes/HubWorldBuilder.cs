namespace CloneGym.Game.Scenes;

/// <summary>Builds the hub's world content.</summary>
public static class HubWorldBuilder
{
    public static void Build(HubContext hub)
    {
    }
}
