namespace CloneGym.Game.Scenes.Training;

/// <summary>The training content's scene-set numbers: which machine opens when, and the experience curve.</summary>
public static class TrainingTuning
{
    /// <summary>The highest player level.</summary>
    public const int HighestLevel = 40;

    /// <summary>Experience for the step from level 1 to 2: a minute or two on a level-1 machine.</summary>
    public const float FirstThreshold = 150f;

    /// <summary>Each player level asks this much more experience than the one before.</summary>
    public const float Growth = 1.19f;

    /// <summary>The zones' machines in unlock order (which is also their slot order) with their unlock levels.</summary>
    public static readonly IReadOnlyDictionary<string, (string Name, string Label, int Unlock)[]> Machines =
        new Dictionary<string, (string, string, int)[]>
        {
            ["Arm"] = [("BicepCurl", "Bicep Curl", 1), ("BenchCurl", "Bench Curl", 5), ("HammerCurl", "Hammer", 9)],
            ["Leg"] = [("Lunge", "Lunge", 1), ("Squat", "Squat", 6), ("Deadlift", "Deadlift", 11)],
            ["Body"] = [("ChestPress", "Chest Press", 3), ("InclineFly", "Incline Fly", 8), ("ShoulderPress", "Shoulders", 12)],
        };

    public static typeLessons PartOf(string zone) => zone switch
    {
        "Leg" => typeLessons.Legs,
        "Body" => typeLessons.Body,
        _ => typeLessons.Arms,
    };

    /// <summary>
    /// Experience from level L to L + 1 at index L, rounded to tens; index 0 is never used since
    /// levels start at 1. The curve keeps pace with the exercises' experience per repetition,
    /// which grows about elevenfold over fifty exercise levels while clones multiply it further.
    /// </summary>
    public static int[] ExperienceThresholds()
    {
        var thresholds = new int[HighestLevel];
        for (var level = 1; level < HighestLevel; level++)
        {
            var raw = FirstThreshold * MathF.Pow(Growth, level - 1);
            thresholds[level] = (int)(MathF.Round(raw / 10f) * 10f);
        }

        thresholds[0] = thresholds[1];
        return thresholds;
    }
}
