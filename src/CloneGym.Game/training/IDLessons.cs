namespace CloneGym.Game.Training;

/// <summary>The slot of an exercise within its body part.</summary>
public enum IDLessons
{
    One = 0,
    Two = 1,
    Three = 2,
}
