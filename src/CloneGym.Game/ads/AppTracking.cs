namespace CloneGym.Game.Ads;

/// <summary>Asks for the smooth frame rate; built after the game manager, so its request is the one that holds.</summary>
public sealed class AppTracking : Behaviour
{
    public const int FrameRate = 60;

    protected override void Start() => Application.targetFrameRate = FrameRate;
}
