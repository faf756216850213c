namespace CloneGym.Engine.Input;

/// <summary>The keys the game reads.</summary>
public enum KeyCode
{
    None,
    A,
    D,
    S,
    W,
    Space,
    Escape,
    Return,
    UpArrow,
    DownArrow,
    LeftArrow,
    RightArrow,
    F1,
    F2,
}
