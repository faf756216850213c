namespace CloneGym.Game.Core;

/// <summary>
/// The analytics events and their parameters, as the reports downstream know them: trailing spaces
/// and misspellings are part of the name.
/// </summary>
public static class AnalyticsNames
{
    // Events.
    public const string StartLevel = "start_level";
    public const string ButtonUpgrade = "ButtonUpgrade";
    public const string NewExercise = "NewExercise";
    public const string OpenFightInfo = "OpenFightInfo";
    public const string JoinExercisePart = "JoinExercisePart";
    public const string FightMiniGame = "FightMiniGame";
    public const string WinMiniGame = "WinMiniGame";
    public const string LoseMiniGame = "LoseMiniGame";
    public const string OpenBattlegroundInfo = "OpenBattlegroundInfo";
    public const string JoinBattleground = "JoinBattleground";
    public const string BattlegroundKill = "BattlegroundKill";
    public const string BattlegroundDefeat = "BattlegroundDefeat";
    public const string BattlegroundLeave = "BattlegroundLeave";
    public const string ShowRewardedAds = "show_rewarded_ads";

    // Parameters.
    public const string TotalJoin = "total_join";
    public const string TypePart = "typePart";

    /// <summary>Ends in a space: keep it.</summary>
    public const string TypeExercises = "typeExercises ";

    public const string LevelButton = "levelButton";
    public const string LevelArm = "levelArm";

    /// <summary>Ends in a space, unlike its two neighbours: keep it.</summary>
    public const string LevelLeg = "levelLeg ";

    public const string LevelBody = "levelBody";
    public const string CurrentPart = "CurrentPart";
    public const string IdEnemy = "idEnemy";
    public const string PowerLevel = "PowerLevel";

    /// <summary>Ends in a space: keep it.</summary>
    public const string EnemyPowerLevel = "EnemyPowerLevel ";

    public const string KillCount = "KillCount";

    /// <summary>Misspelt ("availabe"): keep it.</summary>
    public const string InternetAvailabe = "internet_availabe";

    public const string Placement = "placement";
}
