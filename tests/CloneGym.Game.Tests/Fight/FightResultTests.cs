/*
 * Plays fights to their end and checks what the result writes to the save, reports to analytics
 * and offers on its buttons. FightStage runs the scene and RunToResult advances it until a result
 * panel is up, panel 0 for a win and panel 1 for a loss. The tests then read the saved keys, the
 * recorded events and the active scene. One test opens a second game on the same store to see what
 * survives a killed process.
 */
using CloneGym.Engine.Core;
using CloneGym.Engine.Persistence;
using CloneGym.Game.Fight;
using CloneGym.Game.Tests.Support;
using CloneGym.Game.Tests.Ui;
using CloneGym.Sdk.Analytics;

namespace CloneGym.Game.Tests.Fight;

public sealed class FightResultTests
{
    [Fact]
    public void A_win_advances_the_chapter_clears_the_opponent_costume_and_pays_the_win_on_a_fresh_balance()
    {
        // The costume keys are saved beforehand so that their removal after the win can be seen.
        using var fight = FightStage.Strong(("oppHair", 2), ("oppTrouser", 2), ("oppBeard", 2));

        Assert.True(fight.RunToResult());

        Assert.True(fight.Panel(0).activeSelf);
        Assert.False(fight.Panel(1).activeSelf);
        Assert.Equal(2, fight.Game.Saved.GetInt("levelEnemy", 1));
        Assert.False(fight.Game.Saved.HasKey("oppHair") || fight.Game.Saved.HasKey("oppTrouser") || fight.Game.Saved.HasKey("oppBeard"));
        // No money was saved, so the balance starts at 200, and the win of chapter 1 adds 120.
        Assert.Equal(200f + 120f, fight.Game.Saved.GetFloat("money", 0f));
        Assert.Equal("120", fight.Manager.moneyVictoryTxt!.text);
        // The fallback is 1, so a key that was never written would fail here.
        Assert.Equal(0, fight.Game.Saved.GetInt("fight", 1));
        var win = Assert.Single(AnalyticsSession.Current.Events, e => e.Name == "WinMiniGame");
        // The id equals the chapter saved after the result, less one: the win moved it to 2,
        // giving 1. In the loss test the chapter stays 5 and the id is 4.
        Assert.Equal(1L, win.Parameters.Single(p => p.Name == "idEnemy").Value);
    }

    [Fact]
    public void A_loss_keeps_the_chapter_and_the_costume_and_pays_the_consolation()
    {
        using var fight = new FightStage(("levelEnemy", 5), ("money", 1000f));
        fight.Tick(2);
        // Read before the result, so that the check after the loss compares against the costume
        // worn in this fight.
        var costume = fight.Game.Saved.GetInt("oppHair", -1);

        Assert.True(fight.RunToResult());

        Assert.True(fight.Panel(1).activeSelf);
        Assert.Equal(5, fight.Game.Saved.GetInt("levelEnemy", 1));
        Assert.Equal(costume, fight.Game.Saved.GetInt("oppHair", -1));
        // Rows count from 0, so index 4 is chapter 5. The payment is read from the table and not
        // written out as a number.
        var lose = fight.Manager.tournamentData!.Sheet1[4].Lose;
        Assert.Equal(1000f + lose, fight.Game.Saved.GetFloat("money", 0f));
        var sent = Assert.Single(AnalyticsSession.Current.Events, e => e.Name == "LoseMiniGame");
        Assert.Equal(4L, sent.Parameters.Single(p => p.Name == "idEnemy").Value);
    }

    [Fact]
    public void The_result_is_committed_in_one_frame_so_a_game_killed_on_the_result_screen_reopens_consistent()
    {
        // The store outlives the first game and stands for what is on disk: LoadAll returns only
        // what has been committed.
        var store = new MemoryKeyValueStore();
        using (var fight = new FightStage(new GameHarness(store)))
        {
            fight.Game.Saved.SetInt("levelArms", 40);
            fight.Game.Saved.SetInt("LevelBody", 40);
            // The levels must be saved before the scene loads, since the fighters are set up from
            // them.
            fight.Game.Runtime.Scenes.LoadNow(Game.Scenes.Fight.FightScene.Name);
            Assert.True(fight.RunUntil(() => fight.Manager.stat!.isDead || fight.Manager.EnemyStat!.isDead));
            // When a fighter has just died nothing of the result may be committed yet, which shows
            // that the keys found later come from the result step.
            Assert.False(store.LoadAll().ContainsKey("fight"));
            var commits = store.CommitCount;

            Assert.True(fight.RunToResult());

            var committed = store.LoadAll();
            // The keys belong together: a save with the money but not the new chapter, or the
            // reverse, would reopen in a state no fight can produce.
            Assert.All(["fight", "money", "levelEnemy", FightEndStamp.Key], key => Assert.True(committed.ContainsKey(key), key));
            Assert.True(store.CommitCount > commits);
        }

        // Killed here: only what the store committed survives.
        using var reopened = new GameHarness(store);
        Assert.Equal(2, reopened.Saved.GetInt("levelEnemy", 1));
        // The same 200 + 120 as in the win test, now read by a second game.
        Assert.Equal(320f, reopened.Saved.GetFloat("money", 0f));
        Assert.Equal(0, reopened.Saved.GetInt("fight", 1));
        Assert.True(reopened.Saved.HasKey(FightEndStamp.Key));
    }

    [Fact]
    public void The_result_buttons_act_once_a_second_click_or_both_pay_nothing_more()
    {
        using var fight = FightStage.Strong();
        Assert.True(fight.RunToResult());
        var paid = fight.Game.Saved.GetFloat("money", 0f);

        // All three clicks come before the next tick, so the guard against paying twice must take
        // hold at the first click and cannot wait for the scene change.
        fight.ResultButton(0, "ClaimButton").onClick.Invoke();
        fight.ResultButton(0, "ClaimButton").onClick.Invoke();
        fight.ResultButton(0, "X5Button").onClick.Invoke();
        fight.Tick();

        Assert.Equal(paid, fight.Game.Saved.GetFloat("money", 0f));
        Assert.Equal("LoadingScene", SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void Without_an_ad_service_the_five_times_offer_pays_nothing_and_the_plain_reward_stays_on_offer()
    {
        using var fight = FightStage.Strong();
        Assert.True(fight.RunToResult());
        var paid = fight.Game.Saved.GetFloat("money", 0f);

        fight.ResultButton(0, "X5Button").onClick.Invoke();
        fight.Tick();

        Assert.Equal(paid, fight.Game.Saved.GetFloat("money", 0f));
        // Still in the fight scene: a failed offer must not use up the result, so the plain claim
        // below has to work afterwards.
        Assert.Equal("TempFightingScene", SceneManager.GetActiveScene().name);
        fight.ResultButton(0, "ClaimButton").onClick.Invoke();
        fight.Tick();
        Assert.Equal("LoadingScene", SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void The_result_waits_two_seconds_after_the_finish()
    {
        using var fight = FightStage.Strong();
        var finished = -1f;
        fight.Player.OnFinish += () => finished = fight.Game.Runtime.Time.time;

        Assert.True(fight.RunToResult());

        // The scene moves in whole frames, so the two seconds are checked with a small margin on
        // both sides.
        Assert.InRange(fight.Game.Runtime.Time.time - finished, 1.98f, 2.05f);
    }
}
