namespace CloneGym.Game.Scenes.Player;

/// <summary>The player's scene-set numbers.</summary>
public static class PlayerTuning
{
    public const int HighestLevel = 30;

    /// <summary>Experience from level L to L + 1 at index L; index 0 is never used, since levels start at 1.</summary>
    public static int[] ExperienceThresholds()
    {
        var thresholds = new int[HighestLevel];
        for (var level = 1; level < HighestLevel; level++)
        {
            var raw = 60f * MathF.Pow(1.22f, level - 1);
            thresholds[level] = (int)(MathF.Round(raw / 10f) * 10f);
        }

        thresholds[0] = thresholds[1];
        return thresholds;
    }
}
