namespace CloneGym.Game.Player;

/// <summary>One job of the player character, done on the <see cref="CharacterControl"/> beside it.</summary>
public abstract class PlayerPart : Behaviour
{
    private CharacterControl? _character;

    protected CharacterControl Character =>
        _character ??= GetComponent<CharacterControl>() ?? throw new InvalidOperationException(name + " has no CharacterControl");
}
