namespace CloneGym.Game.Scenes;

/// <summary>Keeps a look-test character in one animation state.</summary>
public sealed class LineupPose : Behaviour
{
    public string state = "Movement";

    protected override void Start() => GetComponent<Animator>()?.Play(state);
}
