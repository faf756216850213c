/*
 * Tells whole visits to the arena in order, from the plaza through the gate to the fight and back
 * out. Story steps share one stage and build on each other, so a step can't be moved or dropped
 * without changing what the later ones find. The stage supplies the walking, the parking of bots
 * and the face-to-face meetings, while sent events, notices, the balance and the popup serve as
 * evidence. Waits are set just past the game's own delays, so a changed delay shows up as a failed
 * step.
 */
using CloneGym.Engine.Content;
using CloneGym.Engine.Core;
using CloneGym.Engine.Physics;
using CloneGym.Engine.UI;
using CloneGym.Game.Battleground;
using CloneGym.Game.Core;
using CloneGym.Game.Player;
using CloneGym.Game.Scenes.Battleground;
using CloneGym.Game.Tests.Support;
using CloneGym.Game.Training;

namespace CloneGym.Game.Tests.Battleground;

public sealed class BattlegroundStoryTests
{
    [Fact]
    public void A_locked_gate_fills_the_arena_but_without_an_ad_says_so_stays_shut_and_clears_the_bots_on_the_way_back()
    {
        using var stage = ArenaStage.Open(unlocked: false);
        // With a fill rate of zero no ad can be served, which makes the gate's refusal certain.
        Sdk.Ads.AdNetwork.Settings.FillRate = 0f;

        Story.Step("walk into the gate: after half a second the arena fills", () =>
        {
            stage.StandOnThePlaza();
            stage.WalkTo(25.6f);
            Assert.Same(stage.Gate.transform, stage.Player.transform.parent);
            // The walk ends as soon as x is passed, inside the entry delay, so the arena must
            // still be empty here.
            Assert.Empty(stage.Bots);
            stage.Game.Wait(0.6f);
            Assert.True(BattleGroundManager.isFighting);
            Assert.Equal(ArenaGroups.Map1().Sum(g => g.num), stage.Bots.Count);
            Assert.Equal(1, stage.Sent(AnalyticsNames.OpenBattlegroundInfo));
        });

        Story.Step("step out on the arena side: no ad, so a notice, and the barrier holds", () =>
        {
            stage.Game.Wait(3f);
            // The barrier keeps the player from reaching 29, so the walk ends on its timeout. Two
            // seconds of pushing are enough to show that it holds.
            stage.WalkTo(29f, timeout: 2f);
            Assert.Equal(1, stage.Notices("Ads not available"));
            Assert.Equal(1, stage.Sent(AnalyticsNames.JoinBattleground));
            Assert.True(stage.Gate.box!.enabled);
            Assert.True(stage.Gate.canvasAds!.activeSelf);
            Assert.False(stage.Game.Saved.HasKey(SavedKeys.Unlocked(BattleGroundManager.FirstArena)));
            Assert.True(stage.At.X < 29.6f, $"the barrier stops the player at {stage.At.X}");
            Assert.False(stage.Manager.bgCam!.activeSelf);
        });

        Story.Step("walk back to the plaza: the run ends with no kills and the bots are gone", () =>
        {
            stage.WalkTo(23f);
            stage.Game.Tick();
            Assert.Null(stage.Player.transform.parent);
            Assert.False(BattleGroundManager.isFighting);
            Assert.Empty(stage.Bots);
            // The event's value is compared as a long, hence 0L. The run is still closed with a
            // leave event although the player never got past the barrier.
            Assert.Equal(0L, stage.Last(AnalyticsNames.BattlegroundLeave)[AnalyticsNames.KillCount]);
        });
    }

    [Fact]
    public void Bots_carry_names_flags_levels_bodies_and_sizes_that_match_their_groups_and_the_tables()
    {
        using var stage = ArenaStage.Open(unlocked: true);
        stage.StandOnThePlaza();
        stage.WalkTo(25.6f);
        stage.Game.Wait(0.6f);

        var names = Resources.Load<FakeName>(FakeName.ResourcePath).fakeName;
        var characters = stage.Economy.dataChar!.Sheet1;
        // Repeats each group once per bot, so entry i describes bot i. Groups of 3 and 2 become A,
        // A, A, B, B, which matches only because bots are spawned in table order.
        var groups = ArenaGroups.Map1().SelectMany(g => Enumerable.Repeat(g, g.num)).ToList();
        var bots = stage.Bots;
        Assert.Equal(groups.Count, bots.Count);
        for (var i = 0; i < bots.Count; i++)
        {
            var (bot, group) = (bots[i], groups[i]);
            // A group's maxLevel is exclusive, while InRange includes both ends, hence the minus
            // one.
            Assert.InRange(bot.level, group.minLevel, group.maxLevel - 1);
            Assert.Equal(bot.level.ToString(), bot.info!.level!.text);
            Assert.Equal(group.color, bot.info.level.color);

            var name = bot.info.playerName!.text;
            Assert.StartsWith(" ", name);
            // The label puts a space before the name, which is cut off for the lookup. A name may
            // be listed under several countries, so the flag has to match any one of its rows.
            var rows = names.Where(n => n.Name == name[1..]).ToList();
            Assert.NotEmpty(rows);
            Assert.Contains(bot.info.flag!.sprite!.name, rows.Select(r => r.Country));

            var forms = bot.form!.transform;
            var shown = Enumerable.Range(0, 5).Single(f => forms.GetChild(f).gameObject.activeSelf);
            // Rows count from level 1 and LevelMuscle counts from 1, while lists and children
            // count from 0. A level-9 bot reads row 8, and a LevelMuscle of 2 there means child 1.
            Assert.Equal(characters[bot.level - 1].LevelMuscle - 1, shown);
            Assert.Equal(CharacterScale.For(bot.level), bot.transform.localScale.X);
            Assert.True(bot.info.gameObject.activeSelf);
        }
    }

    [Fact]
    public void In_the_arena_a_kill_pays_at_once_a_stronger_bot_kills_the_player_and_no_thanks_pays_the_bonus_and_exits()
    {
        using var stage = ArenaStage.Open(unlocked: true, power: 9);
        // The balance and the prey are kept outside the steps, because later steps compare with
        // what earlier ones left.
        var balance = 0f;
        BotRandomRun prey = null!;

        Story.Step("walk through the gate into the arena: the arena view takes over", () =>
        {
            stage.StandOnThePlaza();
            stage.WalkTo(25.6f);
            stage.Game.Wait(0.6f);
            // The bots are parked before the player crosses, so no fight starts until a step calls
            // for one.
            stage.SendAllAway();
            stage.WalkTo(31f, timeout: 8f);
            Assert.True(stage.Manager.bgCam!.activeSelf);
            Assert.Equal(1, stage.Sent(AnalyticsNames.JoinBattleground));
            Assert.Same(stage.Gate.entrance, stage.Player.respawnPos);
            stage.Player.levelPlayer = 9;
        });

        Story.Step("a level-9 bot engages and falls to the player's final blow, paying 121.67", () =>
        {
            // The first bot belongs to the first group, which is why its level after respawn is
            // checked against that group below.
            prey = stage.Bots[0];
            balance = stage.Economy.money;
            stage.Meet(prey, 9);
            // Meet runs two ticks after placing the bot, which is enough for it to engage the
            // player.
            Assert.Same(prey, stage.Player.target);
            stage.Game.Wait(1.5f);
            Assert.True(prey.isDead);
            Assert.False(stage.Player.isDead);
            // Level 9 pays 80 * 1.15^3 = 121.67, and the next line shows the same sum already
            // added to the balance.
            Assert.Equal(121.67f, BattleGroundManager.money, 0.005f);
            Assert.Equal(balance + BattleGroundManager.money, stage.Economy.money, 0.01f);
            Assert.Equal(1, BattleGroundManager.enemyKilled);
            Assert.Equal(9L, stage.Last(AnalyticsNames.BattlegroundKill)[AnalyticsNames.EnemyPowerLevel]);
        });

        Story.Step("five seconds on the dead bot moves away, three more and it is back as somebody of its group", () =>
        {
            stage.Game.Wait(5.1f);
            Assert.False(prey.body!.activeSelf);
            Assert.False(prey.info!.gameObject.activeSelf);
            stage.Game.Wait(3f);
            Assert.False(prey.isDead);
            Assert.True(prey.body!.activeSelf);
            // The forced level 9 is gone: on its return the bot draws a level from its own group
            // again.
            Assert.InRange(prey.level, ArenaGroups.Map1()[0].minLevel, ArenaGroups.Map1()[0].maxLevel - 1);
            // Parked again so that it can't interfere with the next fight.
            prey.gameObject.SetActive(false);
        });

        Story.Step("a level-20 bot kills the player; two seconds later the ending shows the money and the kills", () =>
        {
            var hunter = stage.Bots.First(b => b != prey);
            // The tally is set by hand to give the ending known figures, and level 3 fixes the
            // bonus at 80 * 1.15 = 92.
            BattleGroundManager.money = 300f;
            BattleGroundManager.enemyKilled = 3;
            stage.Player.levelPlayer = 3;
            stage.Meet(hunter, 20);
            stage.Game.Wait(1.2f);
            Assert.True(stage.Player.isDead);
            Assert.Equal(20L, stage.Last(AnalyticsNames.BattlegroundDefeat)[AnalyticsNames.EnemyPowerLevel]);
            stage.Game.Wait(2f);
            var ending = stage.Manager.popUp!.GetComponent<BGEndingReward>()!;
            Assert.True(ending.gameObject.activeSelf);
            Assert.True(ending.continuePopUP!.activeSelf);
            // The ending shows the tally plus the bonus: 300 + 92 = 392.
            Assert.Equal("392", ending.moneyEarned!.text);
            Assert.Equal("Enemy killed: 3", ending.enemyKilled!.text);
        });

        Story.Step("continue without an ad service says so and leaves the player down", () =>
        {
            var ending = stage.Manager.popUp!.GetComponent<BGEndingReward>()!;
            ending.continuePopUP!.transform.Find("ContinueBtn")!.GetComponent<Button>()!.onClick.Invoke();
            stage.Game.Tick();
            Assert.True(stage.Player.isDead);
            Assert.Equal(1, stage.Notices("Ads not available"));
            Assert.True(ending.gameObject.activeSelf);
        });

        Story.Step("the offer runs out after ten seconds; no thanks pays the bonus, revives at the entrance and clears the arena", () =>
        {
            var ending = stage.Manager.popUp!.GetComponent<BGEndingReward>()!;
            stage.Game.Wait(10.1f);
            Assert.False(ending.continuePopUP!.activeSelf);
            Assert.True(ending.losePopUp!.activeSelf);
            // Read right before the click, so the difference is what the button alone pays.
            balance = stage.Economy.money;
            ending.losePopUp.transform.Find("NoThanks")!.GetComponent<Button>()!.onClick.Invoke();
            stage.Game.Tick();
            // Only the 92 bonus is added, not the 392 shown, because kill money goes to the
            // balance at the moment of the kill.
            Assert.Equal(balance + 92f, stage.Economy.money, 0.01f);
            Assert.False(stage.Player.isDead);
            Assert.Equal(stage.Gate.entrance!.position.X, stage.At.X, 0.01f);
            Assert.False(ending.gameObject.activeSelf);
            Assert.False(BattleGroundManager.isFighting);
            Assert.False(stage.Manager.bgCam!.activeSelf);
            Assert.Empty(stage.Bots);
        });

        Story.Step("walking back out through the gate starts nothing again", () =>
        {
            // The first entry has already sent this event, so the count is taken as a baseline and
            // must not grow.
            var opened = stage.Sent(AnalyticsNames.OpenBattlegroundInfo);
            stage.WalkTo(23f, timeout: 8f);
            stage.Game.Wait(1f);
            Assert.Null(stage.Player.transform.parent);
            Assert.Empty(stage.Bots);
            Assert.Equal(opened, stage.Sent(AnalyticsNames.OpenBattlegroundInfo));
            // This run ended in a defeat, so walking out afterwards must not report a leave as
            // well.
            Assert.Equal(0, stage.Sent(AnalyticsNames.BattlegroundLeave));
            Assert.True(stage.Ui.mainControl!.activeSelf);
        });
    }
}
