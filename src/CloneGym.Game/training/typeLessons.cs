namespace CloneGym.Game.Training;

/// <summary>The body part an exercise trains.</summary>
public enum typeLessons
{
    Arms = 0,
    Legs = 1,
    Body = 2,
}
