namespace CloneGym.Game.Scenes;

/// <summary>Keeps a look-test character in one animation state.</summary>
public sealed class LineupPose : Behaviour
{
    public string state = AnimNames.Movement;

    protected override void Start() => GetComponent<Animator>()?.Play(state);
}
