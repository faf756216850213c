/*
 * Checks the events AnalyticManager sends: the start event, which waits for a dependency check,
 * and the others, which go out inside the call. Start tests set AnalyticsSettings before loading
 * the hub, then tick against a real-time limit, because the check runs on real time and its answer
 * arrives on a frame. Event tests need no hub; they call a method and read AnalyticsSession at
 * once. The saved JoinGame value counts starts, and the saved LevelGrow value supplies the power
 * level.
 */
using System.Diagnostics;
using CloneGym.Game.Ads;
using CloneGym.Game.Core;
using CloneGym.Game.Tests.Support;
using CloneGym.Game.Tests.Ui;
using CloneGym.Sdk.Analytics;

namespace CloneGym.Game.Tests.Ads;

public sealed class AnalyticsTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void A_start_reports_the_earlier_starts_and_counts_itself(int earlier)
    {
        // Zero is tested with nothing saved at all, so that row also covers a missing key.
        using var game = earlier == 0 ? new GameHarness() : ShellGame.Saved((SavedKeys.JoinGame, earlier));
        AnalyticsSettings.Current.CheckDelay = TimeSpan.FromMilliseconds(5);
        game.LoadHub();

        var start = TickUntilSent(game, "start_level");

        // Whole numbers are kept as long in the parameters, so the expected value is cast to
        // match.
        Assert.Equal((long)earlier, start["total_join"]);
        // The fallback of -1 tells a key that was never written from a real count.
        Assert.Equal(earlier + 1, game.Saved.GetInt(SavedKeys.JoinGame, -1));
        Assert.NotNull(AnalyticsApp.DefaultInstance);
    }

    [Fact]
    public void The_start_waits_for_the_check_and_arrives_on_the_main_thread_once()
    {
        using var game = new GameHarness();
        // Long enough that the list can be seen empty straight after the load, before the answer
        // is in.
        AnalyticsSettings.Current.CheckDelay = TimeSpan.FromMilliseconds(300);
        game.LoadHub();

        Assert.Empty(AnalyticsSession.Current.Events);
        TickUntilSent(game, "start_level");
        // A few more frames give a second copy the chance to show up before the events are
        // counted.
        game.Tick(3);

        Assert.Single(AnalyticsSession.Current.Events, e => e.Name == "start_level");
    }

    [Fact]
    public void The_hub_built_again_in_the_same_run_is_not_another_start()
    {
        using var game = new GameHarness();
        AnalyticsSettings.Current.CheckDelay = TimeSpan.FromMilliseconds(5);
        game.LoadHub();
        TickUntilSent(game, "start_level");

        // Loaded again in the same harness with no reset between, so the session and the save
        // carry over as they would within one run.
        game.LoadHub();
        var again = game.Find<AnalyticManager>();
        var watch = Stopwatch.StartNew();
        // No second start event is expected, so there is none to wait for. The new manager's app
        // being set is the sign that its own check has finished.
        while (again.app is null && watch.Elapsed < TimeSpan.FromSeconds(5))
        {
            game.Tick();
        }

        Assert.NotNull(again.app);
        Assert.Single(AnalyticsSession.Current.Events, e => e.Name == "start_level");
        Assert.Equal(1, game.Saved.GetInt(SavedKeys.JoinGame, -1));
    }

    [Fact]
    public void A_failed_check_sends_no_start_leaves_the_count_and_logs_the_status_once()
    {
        using var game = ShellGame.Saved((SavedKeys.JoinGame, 2));
        AnalyticsSettings.Current.CheckDelay = TimeSpan.FromMilliseconds(5);
        AnalyticsSettings.Current.CheckResult = DependencyStatus.UnavailableMissing;
        game.LoadHub();

        var watch = Stopwatch.StartNew();
        // The status line marks the end of a failed check; checking sooner would find no start
        // event merely because the answer was still out.
        while (ShellGame.LogLines("analytics").Length == 0 && watch.Elapsed < TimeSpan.FromSeconds(5))
        {
            game.Tick();
        }

        Assert.Equal(["Could not resolve all analytics dependencies: UnavailableMissing"], ShellGame.LogLines("analytics"));
        Assert.DoesNotContain(AnalyticsSession.Current.Events, e => e.Name == "start_level");
        Assert.Equal(2, game.Saved.GetInt(SavedKeys.JoinGame, -1));

        // The failed check holds back just the start event: one sent by hand is still recorded.
        AnalyticManager.LogEventJoinBG();
        Assert.Equal("JoinBattleground", AnalyticsSession.Current.Events[^1].Name);
    }

    /// <summary>
    /// A row holds the call, the event name, the parameter names and the values in order. Spaces at
    /// the end of names and the spelling "internet_availabe" are part of what is sent and must
    /// match exactly. Integers are written as long, and the bool goes out as the text "True" or
    /// "False". The 9 is the level saved by the test below, and total_join is 0 because no start
    /// was saved.
    /// </summary>
    public static TheoryData<Action, string, string[], object[]> Events => new()
    {
        { () => AnalyticManager.LogEventUpgrade("Arms", "Curl", 7), "ButtonUpgrade", ["typePart", "typeExercises ", "levelButton"], ["Arms", "Curl", 7L] },
        { () => AnalyticManager.LogEventUnlockNewExercise(4, 5, 6), "NewExercise", ["levelArm", "levelLeg ", "levelBody"], [4L, 5L, 6L] },
        { () => AnalyticManager.LogEventFightPopUp(4, 5, 6), "OpenFightInfo", ["levelArm", "levelLeg ", "levelBody"], [4L, 5L, 6L] },
        { () => AnalyticManager.LogEventJoinExercisePart("Legs"), "JoinExercisePart", ["CurrentPart"], ["Legs"] },
        { () => AnalyticManager.LogEventEnterFight(4, 5, 6), "FightMiniGame", ["levelArm", "levelLeg ", "levelBody"], [4L, 5L, 6L] },
        { () => AnalyticManager.LogEventWinMiniGame(3, 4, 5, 6), "WinMiniGame", ["idEnemy", "levelArm", "levelLeg ", "levelBody"], [3L, 4L, 5L, 6L] },
        { () => AnalyticManager.LogEventLoseMiniGame(2, 4, 5, 6), "LoseMiniGame", ["idEnemy", "levelArm", "levelLeg ", "levelBody"], [2L, 4L, 5L, 6L] },
        { AnalyticManager.LogEventOpenBGInfo, "OpenBattlegroundInfo", ["PowerLevel"], [9L] },
        { AnalyticManager.LogEventJoinBG, "JoinBattleground", ["PowerLevel"], [9L] },
        { () => AnalyticManager.LogEventKill(12), "BattlegroundKill", ["PowerLevel", "EnemyPowerLevel "], [9L, 12L] },
        { () => AnalyticManager.LogEventHit(15), "BattlegroundDefeat", ["PowerLevel", "EnemyPowerLevel "], [9L, 15L] },
        { () => AnalyticManager.BattleGroundLeave(3), "BattlegroundLeave", ["PowerLevel", "KillCount"], [9L, 3L] },
        { () => AnalyticManager.LogEventShow_Reward_Ads(true, "X2Money"), "show_rewarded_ads", ["internet_availabe", "placement"], ["True", "X2Money"] },
        { () => AnalyticManager.LogEventShow_Reward_Ads(false, "AutoClick"), "show_rewarded_ads", ["internet_availabe", "placement"], ["False", "AutoClick"] },
        { AnalyticManager.LogEventStartGame, "start_level", ["total_join"], [0L] },
    };

    [Theory]
    [MemberData(nameof(Events))]
    public void Every_event_goes_out_at_once_with_its_exact_names_and_values(Action send, string name, string[] parameters, object[] values)
    {
        using var game = ShellGame.Saved((SavedKeys.LevelGrow, 9));

        send();

        // There was no tick since the call, so the event was sent inside it. No hub was loaded
        // either, so no start event can get in among the results.
        var sent = Assert.Single(AnalyticsSession.Current.Events);
        Assert.Equal(name, sent.Name);
        Assert.Equal(parameters, sent.Parameters.Select(p => p.Name));
        Assert.Equal(values, sent.Parameters.Select(p => p.Value));
    }

    [Fact]
    public void The_power_level_is_one_before_any_level_was_saved()
    {
        using var game = new GameHarness();

        AnalyticManager.LogEventKill(2);

        Assert.Equal(1L, AnalyticsSession.Current.Events[^1]["PowerLevel"]);
    }

    /// <summary>
    /// Ticks at least once, then returns the first event of that name. After five real seconds it
    /// throws with the name, so a missing event fails clearly and does not hang the run.
    /// </summary>
    private static AnalyticsEvent TickUntilSent(GameHarness game, string name)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < TimeSpan.FromSeconds(5))
        {
            game.Tick();
            if (AnalyticsSession.Current.Events.FirstOrDefault(e => e.Name == name) is { } sent)
            {
                return sent;
            }
        }

        throw new TimeoutException($"No \"{name}\" within five seconds.");
    }
}
