namespace CloneGym.Game.Scenes;

/// <summary>Builds the hub's shell content.</summary>
public static class HubShellBuilder
{
    public static void Build(HubContext hub)
    {
    }
}
