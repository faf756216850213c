/*
 * Calls BattleGroundManager directly, without walking through the gate, to pin down its money
 * curve, its spawning, its reset and clear, and its answer when no ad is available. Most tests
 * hand GetDataBots a centre, a range and a corner map, then read the bots that now hang under the
 * manager. The centre's name selects the table of groups and its position decides where bots may
 * stand, so the tests vary one while keeping the other valid.
 */
using System.Numerics;
using CloneGym.Engine.Core;
using CloneGym.Engine.Rendering;
using CloneGym.Game.Battleground;
using CloneGym.Game.Core;
using CloneGym.Game.Player;
using CloneGym.Game.Scenes.Battleground;
using CloneGym.Game.Tests.Ui;

namespace CloneGym.Game.Tests.Battleground;

public sealed class BattleGroundManagerTests
{
    [Theory]
    [InlineData(3, 92f)]
    [InlineData(9, 121.67f)]
    [InlineData(30, 323.6f)]
    public void The_level_money_curve_pays_80_times_1_15_to_a_third_of_the_level(int level, float expected)
    {
        // The exponent is level / 3: level 3 gives 80 * 1.15 = 92, level 9 gives 80 * 1.15^3 =
        // 121.67 and level 30 gives 80 * 1.15^10 = 323.6.
        Assert.Equal(expected, BattleGroundManager.LevelMoney(level), 0.05f);
    }

    [Fact]
    public void An_unknown_arena_centre_falls_back_to_the_first_arenas_bots_and_says_so_once()
    {
        using var stage = ArenaStage.Open(unlocked: false);
        var elsewhere = new GameObject("Elsewhere").transform;
        // Only the name is unknown. The position is the real gate's, so the bots still find ground
        // to stand on.
        elsewhere.position = stage.Gate.center!.position;

        stage.Manager.GetDataBots(elsewhere, stage.Gate.range, stage.Gate.cornerMap!);

        Assert.Equal(ArenaGroups.Map1().Sum(g => g.num), stage.Bots.Count);
        Assert.Single(ShellGame.LogLines("Unknown arena centre"));
    }

    [Fact]
    public void Spawn_draws_off_the_grid_give_up_per_bot_with_a_line_each_and_never_hang()
    {
        using var stage = ArenaStage.Open(unlocked: false);
        // The reverse case: the name is known, but the spot is far off the walkable grid, so no
        // draw can succeed.
        var nowhere = new GameObject(BattleGroundManager.FirstArena).transform;
        nowhere.position = new Vector3(500f, 0f, 500f);

        stage.Manager.GetDataBots(nowhere, 1f, stage.Gate.cornerMap!);

        Assert.Empty(stage.Bots);
        // One line per bot that was given up, so the count equals the sum of the table's group
        // sizes.
        Assert.Equal(ArenaGroups.Map1().Sum(g => g.num), ShellGame.LogLines("one bot less").Length);
    }

    [Fact]
    public void Groups_are_spawned_in_table_order_with_their_colours_and_a_group_of_none_adds_none()
    {
        using var stage = ArenaStage.Open(unlocked: false);
        var red = Color.FromHex("#FF0000");
        var blue = Color.FromHex("#0000FF");
        // maxLevel is exclusive: 2 to 4 yields levels 2 or 3, and 6 to 7 yields only 6. The table
        // must be replaced before GetDataBots reads it.
        stage.Manager.map1 =
        [
            new DataMap { num = 3, color = red, minLevel = 2, maxLevel = 4 },
            new DataMap { num = 0, color = Color.white, minLevel = 1, maxLevel = 2 },
            new DataMap { num = 2, color = blue, minLevel = 6, maxLevel = 7 },
        ];

        stage.Manager.GetDataBots(stage.Gate.center!, stage.Gate.range, stage.Gate.cornerMap!);
        stage.Game.Tick();

        var bots = stage.Bots;
        Assert.Equal([red, red, red, blue, blue], bots.Select(b => b.colorTxt));
        Assert.All(bots.Take(3), b => Assert.InRange(b.level, 2, 3));
        Assert.All(bots.Skip(3), b => Assert.Equal(6, b.level));
    }

    [Fact]
    public void A_new_run_resets_the_tally_before_any_bot_exists_and_clear_switches_the_arena_off()
    {
        using var stage = ArenaStage.Open(unlocked: false);
        // Leaves the marks of an earlier run behind, so the zeros below can only come from the
        // reset.
        BattleGroundManager.money = 500f;
        BattleGroundManager.enemyKilled = 4;
        BattleGroundManager.isFighting = true;
        stage.Manager.bgCam!.SetActive(true);

        stage.Manager.GetDataBots(stage.Gate.center!, stage.Gate.range, stage.Gate.cornerMap!);
        Assert.Equal(0f, BattleGroundManager.money);
        Assert.Equal(0, BattleGroundManager.enemyKilled);

        stage.Manager.Clear();
        stage.Game.Tick();
        Assert.False(BattleGroundManager.isFighting);
        Assert.False(stage.Manager.bgCam.activeSelf);
        Assert.Empty(stage.Bots);
    }

    [Fact]
    public void The_players_skin_change_leaves_every_bot_in_the_body_of_its_own_level()
    {
        using var stage = ArenaStage.Open(unlocked: false);
        stage.Manager.GetDataBots(stage.Gate.center!, stage.Gate.range, stage.Gate.cornerMap!);
        stage.Game.Tick();
        // ToList takes the snapshot now. A lazy query would run after the event and compare the
        // new state with itself.
        var before = stage.Bots.Select(ShownForm).ToList();

        EventDispatcher.instance.PostEvent(EventID.OnChangeSkin, new MessageSkin { idSKin = 4 });
        stage.Game.Tick();

        Assert.Equal(before, stage.Bots.Select(ShownForm));
        // If all bots already wore form 4, the comparison above would hold even if the event had
        // changed them.
        Assert.Contains(before, f => f != 4);
    }

    [Fact]
    public void Five_times_without_an_ad_shows_the_notice_pays_nothing_and_stays_in_the_popup()
    {
        using var stage = ArenaStage.Open(unlocked: false);
        // The popup is opened first, so finding it open at the end shows that the refused reward
        // didn't close it.
        stage.Manager.popUp!.SetActive(true);
        var balance = stage.Economy.money;

        stage.Manager.GetX5MoneyReward();

        Assert.Equal(balance, stage.Economy.money);
        Assert.Equal(1, stage.Notices("Ads not available"));
        Assert.True(stage.Manager.popUp.activeSelf);
    }

    /// <summary>
    /// Index of the one active body among five. Single throws when none or several are active, so a
    /// bot with mixed bodies fails the test too.
    /// </summary>
    private static int ShownForm(BotRandomRun bot) =>
        Enumerable.Range(0, 5).Single(i => bot.form!.transform.GetChild(i).gameObject.activeSelf);
}
