namespace CloneGym.Game.Scenes;

/// <summary>Builds the hub's training content.</summary>
public static class HubTrainingBuilder
{
    public static void Build(HubContext hub)
    {
    }
}
