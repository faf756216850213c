/*
 * Follows a tournament fight from the hub's ring to the result screen, through the loading screen
 * and back, and checks the cooldown that follows, also across closing and reopening the game. Game
 * time moves by frames, while the wall clock is advanced by hand, and the cooldown has to follow
 * the wall clock while the hub is not running. Reopening is played by disposing one harness and
 * building another over the same store and clock, so only saved values carry over. The later tests
 * write such a save directly and look at what the hub makes of it.
 */
using CloneGym.Engine.Core;
using CloneGym.Engine.Persistence;
using CloneGym.Engine.Timing;
using CloneGym.Engine.UI;
using CloneGym.Game.Core;
using CloneGym.Game.Fight;
using CloneGym.Game.Scenes;
using CloneGym.Game.Scenes.Fight;
using CloneGym.Game.Tests.Support;
using CloneGym.Game.Tests.Training;
using CloneGym.Game.Training;
using CloneGym.Game.Ui;

namespace CloneGym.Game.Tests.Fight;

public sealed class TournamentCycleTests
{
    [Fact]
    public void A_fresh_player_at_level_three_fights_wins_returns_through_the_loading_screen_and_waits_out_the_cooldown_even_while_away()
    {
        // The store and the clock outlive the hub, because the reopened game at the end is built
        // from them.
        var store = new MemoryKeyValueStore();
        var hub = new TrainingHub(store, s => s.SetInt(SavedKeys.LevelPlayer, 3));
        var game = hub.Game;
        var runtime = game.Runtime;
        var clock = game.Clock;

        // The ring is open at level 3 and its board shows chapter 1.
        FightZoneTests.StepIntoRing(hub);
        var board = game.Find<TournamentUI>();
        Assert.True(board.isActiveAndEnabled);
        Assert.Equal(1, board.currentChapter);
        Assert.Equal(TournamentUI.FightText, FightLabel(board).text);

        // Known stats: strong enough to win chapter 1 without a tap.
        hub.Saved.SetInt("levelArms", 40);
        hub.Saved.SetInt("levelLegs", 40);
        hub.Saved.SetInt("LevelBody", 40);
        // A rival's costume is planted so that its absence after the fight shows that the win
        // cleared it.
        hub.Saved.SetInt("oppHair", 3);
        board.ButtonFight!.GetComponent<Button>()!.onClick.Invoke();
        game.Tick();
        Assert.Equal(FightScene.Name, runtime.Scenes.activeScene!.name);
        // The hub's manager must be gone during the fight; the money checked later then comes from
        // the save, not from a surviving object.
        Assert.Null(GameManager.instance);

        // The fight runs to its result; the claim leaves through the loading screen.
        Assert.True(RunUntil(game, () => FightingManager.instance?.EndingUI is { activeSelf: true }, 120f), "the result screen");
        // The reward is kept in a local because the manager goes away with the fight scene.
        var reward = FightingManager.instance!.reward;
        Assert.Equal(FightingManager.instance.tournamentData!.Sheet1[0].Win, reward);
        Assert.True(FightingManager.instance.EndingUI!.transform.GetChild(0).gameObject.activeSelf);
        FightingManager.instance.EndingUI.GetComponentsInChildren<Button>().Single(b => b.name == "ClaimButton").onClick.Invoke();
        game.Tick();
        Assert.Equal(LoadingScreen.Name, runtime.Scenes.activeScene!.name);

        game.Wait(4.9f);
        Assert.Equal(LoadingScreen.Name, runtime.Scenes.activeScene!.name);
        // The wall clock moves five seconds while the loading screen is up, so the hub must count
        // time it was not there to see.
        clock.Advance(TimeSpan.FromSeconds(5));
        game.Wait(0.2f);
        Assert.Equal(HubScene.Name, runtime.Scenes.activeScene!.name);

        // The hub is rebuilt from the save: the reward on the fresh 200, the next chapter, a new rival to come.
        Assert.Equal(GameManager.StartMoney + reward, GameManager.instance!.money);
        Assert.Equal(2, hub.Saved.GetInt("levelEnemy", 1));
        Assert.False(hub.Saved.HasKey("oppHair"));
        Assert.False(UIManager.availableFight);

        // The board shows the cooldown, five seconds in.
        FightZoneTests.StepIntoRing(hub);
        // The hub was rebuilt, so the earlier board reference belongs to a scene that no longer
        // exists.
        board = game.Find<TournamentUI>();
        Assert.Equal(2, board.currentChapter);
        // 90 s less the five on the wall clock is 85, and the frames played in the hub since then
        // take it just below, so whole seconds show 84.
        Assert.Equal(CurrencyManager.ConvertTime2(84), FightLabel(board).text);
        Assert.True(board.ButtonFight!.transform.GetChild(1).gameObject.activeSelf);

        // Closed for 30 s: 55 s are left when the game comes back.
        game.Dispose();
        clock.Advance(TimeSpan.FromSeconds(30));
        // No save action is passed, so the hub starts from what the first session stored: 90 - 5 -
        // 30 = 55 s.
        using var back = new TrainingHub(store, save: null, clock);
        Assert.False(UIManager.availableFight);
        Assert.InRange(back.Ui.delayFight, 54f, 55f);
    }

    /// <summary>
    /// The cooldown lasts 90 s: 30 s after the fight 60 remain, after 89 s one remains, and a day
    /// later the fight is free with the remainder at 0, not negative.
    /// </summary>
    [Theory]
    [InlineData(30, false, 60f)]
    [InlineData(89, false, 1f)]
    [InlineData(24 * 3600, true, 0f)]
    public void The_cooldown_counts_from_the_end_of_the_fight_whatever_the_last_pause_says(int secondsAgo, bool free, float left)
    {
        var clock = new ManualWallClock(new DateTime(2026, 12, 22, 12, 0, 0, DateTimeKind.Local));
        var store = new MemoryKeyValueStore();
        using (var before = new GameHarness(store, clock))
        {
            before.Saved.SetInt("fight", 0);
            FightEndStamp.Record();
            // A pause long after the fight would, counted from, give the wrong remainder.
            before.Saved.SetFloat("delayFight", 90f);
            // The pause is stamped at the very moment the game reopens, so counting from it would
            // find no time passed and leave the full 90 s.
            before.Saved.SetString("offline", OfflineStamp.Format(clock.Now.AddSeconds(secondsAgo)));
            before.Runtime.Tick(0f);
        }

        clock.Advance(TimeSpan.FromSeconds(secondsAgo));
        using var hub = new TrainingHub(store, save: null, clock);
        hub.Tick();

        Assert.Equal(free, UIManager.availableFight);
        // The range reaches further down than up because the frame just played has already used a
        // little of the remainder.
        Assert.InRange(hub.Ui.delayFight, left - 0.1f, left + 0.01f);
    }

    /// <summary>
    /// Two ways to save too long a wait: an end time three hours ahead of the clock, and, with no
    /// end time stored, a remainder of 5000 s.
    /// </summary>
    [Theory]
    [InlineData(true, "The fight end time 2026-12-22 15:00:00 is later than now")]
    [InlineData(false, "longer than")]
    public void A_cooldown_saved_beyond_its_length_waits_the_full_length_with_one_log_line(bool stamped, string logged)
    {
        var clock = new ManualWallClock(new DateTime(2026, 12, 22, 12, 0, 0, DateTimeKind.Local));
        var store = new MemoryKeyValueStore();
        using (var before = new GameHarness(store, clock))
        {
            before.Saved.SetInt("fight", 0);
            if (stamped)
            {
                before.Saved.SetString(FightEndStamp.Key, OfflineStamp.Format(clock.Now.AddHours(3)));
            }
            else
            {
                before.Saved.SetFloat("delayFight", 5000f);
            }

            before.Runtime.Tick(0f);
        }

        using var hub = new TrainingHub(store, save: null, clock);

        Assert.False(UIManager.availableFight);
        // Either value is cut to the full cooldown, so a bad save can neither free the fight at
        // once nor block it for hours.
        Assert.InRange(hub.Ui.delayFight, UIManager.FightCooldown - 0.1f, UIManager.FightCooldown);
        Assert.Single(hub.Game.Runtime.Log.Lines, l => l.Contains(logged, StringComparison.Ordinal));
        // The correction must not be reported a second time as an offline time problem.
        Assert.DoesNotContain(hub.Game.Runtime.Log.Lines, l => l.Contains("offline time", StringComparison.Ordinal));
    }

    private static Text FightLabel(TournamentUI board) => board.ButtonFight!.transform.GetChild(0).GetComponent<Text>()!;

    private static bool RunUntil(GameHarness game, Func<bool> done, float seconds)
    {
        // The condition is tested before each frame and once more after the loop, so a result in
        // the last frame still counts.
        for (var t = 0f; t < seconds && !done(); t += GameHarness.Step)
        {
            game.Tick();
        }

        return done();
    }
}
