namespace CloneGym.Game.Scenes;

public sealed partial class HubContext
{
    /// <summary>The view that follows the player around the hub.</summary>
    public FollowCamera? PlayerView { get; set; }

    /// <summary>The close-up view used while the character grows.</summary>
    public FollowCamera? CloseUpView { get; set; }

    /// <summary>The player's body-form switcher (its model).</summary>
    public CheckForm? PlayerForm { get; set; }
}
