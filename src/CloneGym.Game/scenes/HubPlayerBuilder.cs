namespace CloneGym.Game.Scenes;

/// <summary>Builds the hub's player content.</summary>
public static class HubPlayerBuilder
{
    public static void Build(HubContext hub)
    {
    }
}
