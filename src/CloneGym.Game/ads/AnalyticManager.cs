using CloneGym.Sdk.Analytics;

namespace CloneGym.Game.Ads;

/// <summary>Reports progress to the analytics service, one static method per event.</summary>
public sealed class AnalyticManager : Behaviour
{
    /// <summary>The service's app, once its dependency check has succeeded.</summary>
    public AnalyticsApp? app;

    public static void LogEventStartGame()
    {
        var joined = SavedState.GetInt("joingame", 0);
        AnalyticsLog.LogEvent("start_level", "total_join", joined);
        SavedState.SetInt("joingame", joined + 1);
    }

    public static void LogEventUpgrade(string typePart, string typeExercises, int levelBtn) =>
        AnalyticsLog.LogEvent(
            "ButtonUpgrade",
            new AnalyticsParameter("typePart", typePart),
            new AnalyticsParameter("typeExercises ", typeExercises),
            new AnalyticsParameter("levelButton", levelBtn));

    public static void LogEventUnlockNewExercise(int levelArm, int levelLeg, int levelBody) =>
        AnalyticsLog.LogEvent("NewExercise", BodyLevels(levelArm, levelLeg, levelBody));

    public static void LogEventFightPopUp(int levelArm, int levelLeg, int levelBody) =>
        AnalyticsLog.LogEvent("OpenFightInfo", BodyLevels(levelArm, levelLeg, levelBody));

    public static void LogEventJoinExercisePart(string CurrentPart) =>
        AnalyticsLog.LogEvent("JoinExercisePart", "CurrentPart", CurrentPart);

    public static void LogEventEnterFight(int levelArm, int levelLeg, int levelBody) =>
        AnalyticsLog.LogEvent("FightMiniGame", BodyLevels(levelArm, levelLeg, levelBody));

    public static void LogEventWinMiniGame(int idEnemy, int levelArm, int levelLeg, int levelBody) =>
        AnalyticsLog.LogEvent("WinMiniGame", [new AnalyticsParameter("idEnemy", idEnemy), .. BodyLevels(levelArm, levelLeg, levelBody)]);

    public static void LogEventLoseMiniGame(int idEnemy, int levelArm, int levelLeg, int levelBody) =>
        AnalyticsLog.LogEvent("LoseMiniGame", [new AnalyticsParameter("idEnemy", idEnemy), .. BodyLevels(levelArm, levelLeg, levelBody)]);

    public static void LogEventOpenBGInfo() =>
        AnalyticsLog.LogEvent("OpenBattlegroundInfo", "PowerLevel", PowerLevel());

    public static void LogEventJoinBG() =>
        AnalyticsLog.LogEvent("JoinBattleground", "PowerLevel", PowerLevel());

    public static void LogEventKill(int enemyPower) =>
        AnalyticsLog.LogEvent("BattlegroundKill", PowerAnd("EnemyPowerLevel ", enemyPower));

    public static void LogEventHit(int enemyPower) =>
        AnalyticsLog.LogEvent("BattlegroundDefeat", PowerAnd("EnemyPowerLevel ", enemyPower));

    public static void BattleGroundLeave(int killCount) =>
        AnalyticsLog.LogEvent("BattlegroundLeave", PowerAnd("KillCount", killCount));

    public static void LogEventShow_Reward_Ads(bool availabe, string place) =>
        AnalyticsLog.LogEvent(
            "show_rewarded_ads",
            new AnalyticsParameter("internet_availabe", availabe.ToString()),
            new AnalyticsParameter("placement", place));

    protected override void Start()
    {
        // The hub is built again after every fight; a service already started in this run of the
        // app means this is not a new start, and "total_join" counts starts of the app.
        var startedBefore = AnalyticsApp.DefaultInstance is not null;

        // The check finishes on a worker thread; its result changes saved state, so it is
        // handed back to the frame loop.
        var mainThread = Runtime.Current.MainThread;
        AnalyticsApp.CheckAndFixDependenciesAsync().ContinueWith(
            check => mainThread.Post(() => OnChecked(check.IsCompletedSuccessfully ? check.Result : DependencyStatus.UnavailableOther, startedBefore)),
            TaskScheduler.Default);
    }

    private static AnalyticsParameter[] BodyLevels(int levelArm, int levelLeg, int levelBody) =>
    [
        new("levelArm", levelArm),
        new("levelLeg ", levelLeg),
        new("levelBody", levelBody),
    ];

    private static AnalyticsParameter[] PowerAnd(string name, int value) =>
        [new("PowerLevel", PowerLevel()), new(name, value)];

    private static long PowerLevel() => SavedState.GetInt("levelGrow", 1);

    private void OnChecked(DependencyStatus status, bool startedBefore)
    {
        if (status != DependencyStatus.Available)
        {
            Debug.Log("Could not resolve all analytics dependencies: " + status);
            return;
        }

        app = AnalyticsApp.DefaultInstance;
        if (!startedBefore)
        {
            LogEventStartGame();
        }
    }
}
