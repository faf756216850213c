namespace CloneGym.Game.Player;

/// <summary>Walking into a training zone: the player splits into clones.</summary>
public sealed partial class CharacterControl
{
    protected override void OnTriggerEnter(Collider other)
    {
    }
}
