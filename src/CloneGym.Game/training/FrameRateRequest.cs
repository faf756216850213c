namespace CloneGym.Game.Training;

/// <summary>Asks the host for the hub's frame rate as the scene is created; a later request wins.</summary>
public sealed class FrameRateRequest : Behaviour
{
    public int framesPerSecond = 45;

    protected override void Awake() => Application.targetFrameRate = framesPerSecond;
}
