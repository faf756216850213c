/*
 * Covers the hub's manager: how exercise levels become income, power and muscle, how money changes
 * are saved and shown, and when the battleground is revealed. Most tests let a TrainingHub start
 * from a prepared save, change machine levels and call GetLevelLessons, which sums the levels per
 * group and derives the rest. That method counts its calls, and starting the hub already uses up
 * the first three, so a single call in a test does the full computation. The remaining tests check
 * the size table, loading without a scene and the static income multiplier.
 */
using CloneGym.Engine.Core;
using CloneGym.Engine.Rendering;
using CloneGym.Game.Core;
using CloneGym.Game.Tests.Support;
using CloneGym.Game.Training;
using CloneGym.Game.Ui;

namespace CloneGym.Game.Tests.Training;

public sealed class GameManagerTests
{
    /// <summary>
    /// The rows sit on both sides of each band's edge, where an error of one level would show: 10
    /// still gives 1 and 11 gives 1.33. Zero and negative levels share the first band.
    /// </summary>
    [Theory]
    [InlineData(-5, 1f)]
    [InlineData(0, 1f)]
    [InlineData(10, 1f)]
    [InlineData(11, 1.33f)]
    [InlineData(30, 1.33f)]
    [InlineData(31, 1.67f)]
    [InlineData(50, 1.67f)]
    [InlineData(51, 2f)]
    [InlineData(70, 2f)]
    [InlineData(71, 2.33f)]
    [InlineData(80, 2.33f)]
    [InlineData(81, 2.67f)]
    [InlineData(100, 2.67f)]
    [InlineData(101, 3f)]
    [InlineData(120, 3f)]
    [InlineData(121, 3.33f)]
    [InlineData(140, 3.33f)]
    [InlineData(141, 3.67f)]
    [InlineData(150, 3.67f)]
    public void The_size_table_maps_a_level_to_its_size_band(int level, float factor) =>
        Assert.Equal(factor, CharacterScale.For(level));

    [Fact]
    public void A_fresh_game_shows_200_and_the_income_of_its_two_open_machines_and_saves_no_money_yet()
    {
        using var hub = new TrainingHub();

        Assert.Equal(200f, hub.Manager.money);
        Assert.Equal("200", hub.MoneyLabel.text);
        var open = hub.Machine("BicepCurl").info[0].income + hub.Machine("Lunge").info[0].income;
        Assert.Equal(CurrencyManager.Convert(open) + "/s", hub.IncomeLabel.text);
        Assert.False(hub.Saved.HasKey(SavedKeys.Money));
    }

    [Fact]
    public void A_game_manager_built_without_tables_loads_the_character_and_tournament_tables()
    {
        using var game = new Support.GameHarness();

        // A bare object supplies no tables, so whatever the manager holds afterwards it loaded by
        // itself when the component was added.
        new GameObject("GameManager").AddComponent<GameManager>();

        Assert.Equal(150, GameManager.instance!.dataChar!.Sheet1.Count);
        Assert.NotEmpty(GameManager.instance.tournamentData!.Sheet1);
    }

    [Fact]
    public void The_hubs_frame_rate_request_asks_for_45_frames_per_second_as_it_is_made()
    {
        using var game = new Support.GameHarness();
        // Without this check the test would pass even if the component did nothing, should the
        // rate already be 45.
        Assert.NotEqual(45, Application.targetFrameRate);

        new GameObject("GameManager").AddComponent<FrameRateRequest>();

        Assert.Equal(45, Application.targetFrameRate);
    }

    [Fact]
    public void The_first_two_aggregations_only_sum_and_the_third_computes_income_power_and_muscle()
    {
        using var hub = new TrainingHub(save: s =>
        {
            s.SetInt(SavedKeys.Level("BicepCurl"), 12);
            s.SetInt(SavedKeys.Level("Lunge"), 9);
        });
        var game = hub.Manager;
        var player = hub.Player;

        // The zones have started, so the scene's own three calls are done; a new manager starts over.
        Assert.Equal(3, game.countLesson);
        // Resetting the counter brings back the behaviour of the first calls. The odd values 77,
        // 77 and 5 are markers that show which fields a call leaves alone and which it overwrites.
        game.countLesson = 0;
        player.levelPlayer = 77;
        player.levelMuscle = 77;
        game.moneyPerSec = 5f;

        game.GetLevelLessons();
        game.GetLevelLessons();
        Assert.Equal((12, 9, 0), (player.levelArms, player.levelLegs, player.LevelBody));
        Assert.Equal((77, 77), (player.levelPlayer, player.levelMuscle));
        // The label reads zero although moneyPerSec was set to 5: the early calls clear the income
        // but do not add it up yet.
        Assert.Equal("0/s", hub.IncomeLabel.text);

        game.GetLevelLessons();
        // Level 12 is entry 11 and level 9 is entry 8, because info starts at zero.
        var income = hub.Machine("BicepCurl").info[11].income + hub.Machine("Lunge").info[8].income;
        Assert.Equal(income, game.moneyPerSec);
        // Power is a third of the summed group levels: (12 + 9 + 0) / 3 = 7, which selects
        // character row 6.
        Assert.Equal(7, player.levelPlayer);
        Assert.Equal(game.dataChar!.Sheet1[6].LevelMuscle, player.levelMuscle);
        Assert.Equal(player.levelMuscle, hub.Saved.GetInt(SavedKeys.LevelMuscle, -1));
        Assert.Equal(CurrencyManager.Convert(income) + "/s", hub.IncomeLabel.text);
    }

    /// <summary>
    /// The division drops the remainder and the result is raised to at least 1. Levels 1 and 1 give
    /// 2 / 3 = 0, shown as 1 with row 0; 2 and 1 give exactly 1; 5 and 1 give 6 / 3 = 2 with row 1.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, 0)]
    [InlineData(2, 1, 1, 0)]
    [InlineData(5, 1, 2, 1)]
    public void Small_level_sums_use_the_first_character_rows_and_show_power_at_least_one(int arms, int legs, int shownPower, int row)
    {
        using var hub = new TrainingHub();
        var game = hub.Manager;
        hub.Machine("BicepCurl").currentLevel = arms;
        hub.Machine("Lunge").currentLevel = legs;

        game.GetLevelLessons();

        Assert.Equal(shownPower, hub.Player.levelPlayer);
        Assert.Equal(shownPower, hub.Saved.GetInt(SavedKeys.LevelGrow, -1));
        Assert.Equal(game.dataChar!.Sheet1[row].LevelMuscle, hub.Player.levelMuscle);
    }

    [Fact]
    public void A_locked_exercise_adds_no_income()
    {
        using var hub = new TrainingHub();
        var game = hub.Manager;

        game.GetLevelLessons();

        // A locked machine stands at level 0, which has no entry in info, so the sum must skip it.
        Assert.Equal(0, hub.Machine("HammerCurl").currentLevel);
        Assert.Equal(hub.Machine("BicepCurl").info[0].income + hub.Machine("Lunge").info[0].income, game.moneyPerSec);
    }

    [Fact]
    public void The_battleground_reveal_runs_once_at_power_level_ten()
    {
        using var hub = new TrainingHub(save: s =>
        {
            // 15 + 14 = 29 gives power 9, just short of the reveal; one more bicep level makes 30
            // and so 10.
            s.SetInt(SavedKeys.Level("BicepCurl"), 15);
            s.SetInt(SavedKeys.Level("Lunge"), 14);
        });
        var game = hub.Manager;
        var unlockCam = hub.Ui.UnlockCam!;
        Assert.Equal(9, hub.Player.levelPlayer);
        Assert.False(unlockCam.activeSelf);

        hub.Machine("BicepCurl").currentLevel = 16;
        game.GetLevelLessons();
        Assert.Equal(10, hub.Player.levelPlayer);
        Assert.Equal(1, hub.Saved.GetInt(SavedKeys.ShowBattleGround, 0));
        Assert.True(unlockCam.activeSelf);
        Assert.False(hub.Ui.trainingPopUp!.gameObject.activeSelf);

        hub.Wait(3.1f);
        Assert.False(unlockCam.activeSelf);
        Assert.True(hub.Ui.trainingPopUp.gameObject.activeSelf);

        // Power is still ten on this call, so only the rule that the reveal runs once keeps the
        // camera off.
        game.GetLevelLessons();
        Assert.False(unlockCam.activeSelf);
    }

    /// <summary>
    /// With the leg level of 1 these give 27 / 3 = 9 and 33 / 3 = 11, the neighbours of ten on
    /// either side.
    /// </summary>
    [Theory]
    [InlineData(26)]
    [InlineData(32)]
    public void Power_levels_other_than_ten_do_not_reveal_the_battleground(int bicep)
    {
        using var hub = new TrainingHub(save: s =>
        {
            s.SetInt(SavedKeys.Level("BicepCurl"), bicep);
            s.SetInt(SavedKeys.Level("Lunge"), 1);
        });

        Assert.NotEqual(10, hub.Player.levelPlayer);
        Assert.False(hub.Saved.HasKey(SavedKeys.ShowBattleGround));
        Assert.False(hub.Ui.UnlockCam!.activeSelf);
    }

    [Fact]
    public void Payments_pop_up_over_the_point_and_charges_do_not()
    {
        using var hub = new TrainingHub();
        var game = hub.Manager;
        var notices = () => hub.Ui.mainUI!.children.Count(c => c.name.StartsWith("NotiCollect", StringComparison.Ordinal));

        // Each call lacks one of the two things a pop-up needs: the first has a point but a
        // negative amount, the second a positive amount but no point. The money still changes both
        // times, 200 - 50 + 25 = 175.
        game.UpdateMoney(-50f, hub.Player.transform);
        game.UpdateMoney(25f, null);
        Assert.Equal(0, notices());
        Assert.Equal(175f, hub.Saved.GetFloat(SavedKeys.Money, 0f));
        Assert.Equal("175", hub.MoneyLabel.text);

        game.UpdateMoney(7f, hub.Player.transform);
        Assert.Equal(1, notices());
        var notice = hub.Ui.mainUI!.children.Single(c => c.name.StartsWith("NotiCollect", StringComparison.Ordinal));
        Assert.Equal(" " + CurrencyManager.Convert(7), notice.GetComponent<CollectInfo>()!.value!.text);
        Assert.Equal("coin", notice.GetComponent<CollectInfo>()!.icon!.sprite?.name);
    }

    [Theory]
    [InlineData("Lunge")]
    [InlineData("Deadlift")]
    public void A_payment_pops_up_within_fifty_pixels_across_of_its_source_and_never_above_it(string source)
    {
        using var hub = new TrainingHub();
        var at = hub.Machine(source).transform;
        var screen = Camera.main!.WorldToScreenPoint(at.position);

        hub.Manager.UpdateMoney(7f, at);
        hub.Tick();

        var notice = hub.Ui.mainUI!.children.Single(c => c.name.StartsWith("NotiCollect", StringComparison.Ordinal));
        // The pop-up is already climbing when it is read. Rise over Duration is its speed, and two
        // harness steps of that climb are added to the limit.
        var rise = NotiPopUp.Rise * 2f * GameHarness.Step / NotiPopUp.Duration;
        Assert.InRange(notice.position.X, screen.X - 50f, screen.X + 50f);

        // These machines lie high on the plaza's screen: the coin starts lower, under the HUD's bands.
        Assert.True(notice.position.Y <= screen.Y + 50f + rise);
    }

    [Fact]
    public void The_doubled_income_booster_switches_the_shared_multiplier()
    {
        GameManager.ActiveX2Money();
        Assert.Equal(2f, GameManager.boosterX2Money);
        // The multiplier is static and outlives the test, so switching it off also leaves 1 for
        // whichever test runs next.
        GameManager.DeActiveX2Money();
        Assert.Equal(1f, GameManager.boosterX2Money);
    }
}
