namespace CloneGym.Sim;

/// <summary>One 10-second reading of the game: what the CSV row and the plots show.</summary>
public readonly record struct Sample(
    double Time,
    double Money,
    double IncomePerSecond,
    int PlayerLevel,
    int PowerLevel,
    int ArmsLevel,
    int LegsLevel,
    int BodyLevel,
    int MuscleLevel,
    int Chapter,
    int Kills,
    int BoostersUsed,
    int AdsRequested);
