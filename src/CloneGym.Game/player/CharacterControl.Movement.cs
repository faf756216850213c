namespace CloneGym.Game.Player;

/// <summary>Joystick movement under gravity, turning, the walk blend, footsteps and the charge key.</summary>
public sealed partial class CharacterControl
{
    /// <summary>Puts the character at <paramref name="goal"/> and back on its feet.</summary>
    public void Teleport(Transform goal)
    {
    }

    public void EffFootStep(int id)
    {
    }

    public void PushKame()
    {
    }

    protected override void Awake()
    {
        AwakeProgression();
    }

    protected override void Start()
    {
        StartProgression();
    }

    protected override void Update()
    {
    }
}
