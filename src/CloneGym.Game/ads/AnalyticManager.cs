/*
 * Sends the game's progress events to AnalyticsLog and starts the analytics app behind them. The
 * event methods are static and need no instance: callers pass body levels, enemy ids or kill
 * counts, and the power level is read from SavedState as each event is sent. Start runs the
 * dependency check and posts its result to the main thread, where OnChecked keeps the app and, on
 * the first start in this run of the app, logs the start event.
 */
using CloneGym.Sdk.Analytics;

namespace CloneGym.Game.Ads;

/// <summary>Reports progress to the analytics service, one static method per event.</summary>
public sealed class AnalyticManager : Behaviour
{
    /// <summary>The service's app, once its dependency check has succeeded.</summary>
    public AnalyticsApp? app;

    /// <summary>
    /// Sends the count saved so far and only then raises it, so the very first start reports 0 and
    /// saves 1, and the second reports 1 and saves 2. OnChecked guards the call, because each call
    /// moves the saved count.
    /// </summary>
    public static void LogEventStartGame()
    {
        var joined = SavedState.GetInt(SavedKeys.JoinGame, 0);
        AnalyticsLog.LogEvent(AnalyticsNames.StartLevel, AnalyticsNames.TotalJoin, joined);
        SavedState.SetInt(SavedKeys.JoinGame, joined + 1);
    }

    public static void LogEventUpgrade(string typePart, string typeExercises, int levelBtn) =>
        AnalyticsLog.LogEvent(
            AnalyticsNames.ButtonUpgrade,
            new AnalyticsParameter(AnalyticsNames.TypePart, typePart),
            new AnalyticsParameter(AnalyticsNames.TypeExercises, typeExercises),
            new AnalyticsParameter(AnalyticsNames.LevelButton, levelBtn));

    /// <summary>
    /// Takes the levels in the order arm, leg, body. All three are ints, so a swapped argument
    /// compiles and is simply reported under the wrong name.
    /// </summary>
    public static void LogEventUnlockNewExercise(int levelArm, int levelLeg, int levelBody) =>
        AnalyticsLog.LogEvent(AnalyticsNames.NewExercise, BodyLevels(levelArm, levelLeg, levelBody));

    public static void LogEventFightPopUp(int levelArm, int levelLeg, int levelBody) =>
        AnalyticsLog.LogEvent(AnalyticsNames.OpenFightInfo, BodyLevels(levelArm, levelLeg, levelBody));

    public static void LogEventJoinExercisePart(string CurrentPart) =>
        AnalyticsLog.LogEvent(AnalyticsNames.JoinExercisePart, AnalyticsNames.CurrentPart, CurrentPart);

    public static void LogEventEnterFight(int levelArm, int levelLeg, int levelBody) =>
        AnalyticsLog.LogEvent(AnalyticsNames.FightMiniGame, BodyLevels(levelArm, levelLeg, levelBody));

    /// <summary>
    /// Puts the enemy id first and spreads the three BodyLevels entries after it, giving one event
    /// with four parameters. The lose event has the same shape, so wins and losses can be compared.
    /// </summary>
    public static void LogEventWinMiniGame(int idEnemy, int levelArm, int levelLeg, int levelBody) =>
        AnalyticsLog.LogEvent(AnalyticsNames.WinMiniGame, [new AnalyticsParameter(AnalyticsNames.IdEnemy, idEnemy), .. BodyLevels(levelArm, levelLeg, levelBody)]);

    public static void LogEventLoseMiniGame(int idEnemy, int levelArm, int levelLeg, int levelBody) =>
        AnalyticsLog.LogEvent(AnalyticsNames.LoseMiniGame, [new AnalyticsParameter(AnalyticsNames.IdEnemy, idEnemy), .. BodyLevels(levelArm, levelLeg, levelBody)]);

    public static void LogEventOpenBGInfo() =>
        AnalyticsLog.LogEvent(AnalyticsNames.OpenBattlegroundInfo, AnalyticsNames.PowerLevel, PowerLevel());

    public static void LogEventJoinBG() =>
        AnalyticsLog.LogEvent(AnalyticsNames.JoinBattleground, AnalyticsNames.PowerLevel, PowerLevel());

    public static void LogEventKill(int enemyPower) =>
        AnalyticsLog.LogEvent(AnalyticsNames.BattlegroundKill, PowerAnd(AnalyticsNames.EnemyPowerLevel, enemyPower));

    /// <summary>
    /// Logs the battleground defeat event, whatever the method's name suggests, with the saved
    /// power level beside the enemy's.
    /// </summary>
    public static void LogEventHit(int enemyPower) =>
        AnalyticsLog.LogEvent(AnalyticsNames.BattlegroundDefeat, PowerAnd(AnalyticsNames.EnemyPowerLevel, enemyPower));

    public static void BattleGroundLeave(int killCount) =>
        AnalyticsLog.LogEvent(AnalyticsNames.BattlegroundLeave, PowerAnd(AnalyticsNames.KillCount, killCount));

    /// <summary>
    /// The flag travels as text, "True" or "False", because it goes through bool.ToString().
    /// </summary>
    public static void LogEventShow_Reward_Ads(bool availabe, string place) =>
        AnalyticsLog.LogEvent(
            AnalyticsNames.ShowRewardedAds,
            new AnalyticsParameter(AnalyticsNames.InternetAvailabe, availabe.ToString()),
            new AnalyticsParameter(AnalyticsNames.Placement, place));

    protected override void Start()
    {
        // The hub is built again after every fight; a service already started in this run of the
        // app means this is not a new start, and AnalyticsNames.TotalJoin counts starts of the app.
        var startedBefore = AnalyticsApp.DefaultInstance is not null;

        // The check finishes on a worker thread; its result changes saved state, so it is
        // handed back to the frame loop.
        var mainThread = Runtime.Current.MainThread;
        // A check that faulted or was cancelled becomes UnavailableOther, since reading Result on
        // it would throw inside the posted action. TaskScheduler.Default keeps the continuation
        // independent of whatever scheduler is current, so Post is the one way back to the frame
        // loop.
        AnalyticsApp.CheckAndFixDependenciesAsync().ContinueWith(
            check => mainThread.Post(() => OnChecked(check.IsCompletedSuccessfully ? check.Result : DependencyStatus.UnavailableOther, startedBefore)),
            TaskScheduler.Default);
    }

    private static AnalyticsParameter[] BodyLevels(int levelArm, int levelLeg, int levelBody) =>
    [
        new(AnalyticsNames.LevelArm, levelArm),
        new(AnalyticsNames.LevelLeg, levelLeg),
        new(AnalyticsNames.LevelBody, levelBody),
    ];

    /// <summary>
    /// Puts the player's own power first and the caller's named value second, for the battleground
    /// events that report two numbers.
    /// </summary>
    private static AnalyticsParameter[] PowerAnd(string name, int value) =>
        [new(AnalyticsNames.PowerLevel, PowerLevel()), new(name, value)];

    /// <summary>
    /// A save without this key counts as level 1. The int is widened to long for the parameter.
    /// </summary>
    private static long PowerLevel() => SavedState.GetInt(SavedKeys.LevelGrow, 1);

    /// <summary>
    /// Runs on the main thread through Post. With any status but Available, app stays as it was and
    /// the start is not counted.
    /// </summary>
    private void OnChecked(DependencyStatus status, bool startedBefore)
    {
        if (status != DependencyStatus.Available)
        {
            Debug.Log("Could not resolve all analytics dependencies: " + status);
            return;
        }

        app = AnalyticsApp.DefaultInstance;
        // When the hub is rebuilt, the new component still gets its app above, but the saved start
        // count does not move again.
        if (!startedBefore)
        {
            LogEventStartGame();
        }
    }
}
