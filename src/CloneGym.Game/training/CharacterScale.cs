namespace CloneGym.Game.Training;

/// <summary>The size table: how big a character of a level stands, for the player, the bots and the camera distances.</summary>
public static class CharacterScale
{
    /// <summary>1 up to level 10, then in bands of 20 (71 to 80 is 10 wide) to 3.67 above 140.</summary>
    public static float For(int level) => level switch
    {
        > 140 => 3.67f,
        > 120 => 3.33f,
        > 100 => 3f,
        > 80 => 2.67f,
        > 70 => 2.33f,
        > 50 => 2f,
        > 30 => 1.67f,
        > 10 => 1.33f,
        _ => 1f,
    };
}
