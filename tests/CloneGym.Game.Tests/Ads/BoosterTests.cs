/*
 * Covers the hub's three boosters: timed auto-click, timed double income and the one-off money
 * bonus. Each test seeds the save with a level, tutorial step or spent free use, loads the hub and
 * drives BoosterManager, then reads the static flags, the saved values and the button's children.
 * The running state sits in SpamClickTilldie and GameManager statics, so it is not tied to one
 * hub, while the remaining time belongs to the BoosterManager of the loaded hub.
 */
using CloneGym.Engine.UI;
using CloneGym.Game.Ads;
using CloneGym.Game.Core;
using CloneGym.Game.Tests.Support;
using CloneGym.Game.Tests.Ui;
using CloneGym.Game.Training;
using CloneGym.Game.Ui;

namespace CloneGym.Game.Tests.Ads;

public sealed class BoosterTests
{
    /// <summary>
    /// Level 2 opens the two timed boosters and level 3 adds the bonus; 7 checks that they stay
    /// open further up.
    /// </summary>
    [Theory]
    [InlineData(1, false, false)]
    [InlineData(2, true, false)]
    [InlineData(3, true, true)]
    [InlineData(7, true, true)]
    public void The_buttons_open_with_the_player_level(int level, bool timed, bool bonus)
    {
        using var game = ShellGame.Saved((SavedKeys.LevelPlayer, level)).LoadHub();
        game.Tick();
        var boosters = game.Find<BoosterManager>();

        Assert.Equal(timed, boosters.GoAutoClick!.activeSelf);
        Assert.Equal(timed, boosters.GoX2Income!.activeSelf);
        Assert.Equal(bonus, boosters.GoBonusMoney!.activeSelf);
    }

    [Fact]
    public void The_free_first_auto_click_runs_thirty_seconds_and_moves_the_tutorial_past_step_three()
    {
        using var game = ShellGame.Saved((SavedKeys.LevelPlayer, 2), (SavedKeys.CurrentTut, TutorialSteps.FreeAutoClick)).LoadHub();
        var boosters = game.Find<BoosterManager>();
        // No ad badge is shown while the first use is still free.
        Assert.False(AdBadge(boosters.GoAutoClick).activeSelf);

        Click(boosters.GoAutoClick);
        game.Tick();

        Assert.True(SpamClickTilldie.isAutoClick);
        Assert.Equal(TutorialSteps.SecondLevelUp, TutorialController.currentState);
        // The spent free use is written to the save at once, not when the booster runs out.
        Assert.Equal(1, game.Saved.GetInt(SavedKeys.FirstTimeUseTimeAutoClick, 0));
        Assert.True(Ring(boosters.GoAutoClick).gameObject.activeSelf);
        // The button is locked while the booster runs, so a second press cannot restart the time.
        Assert.False(boosters.GoAutoClick!.GetComponent<Button>()!.interactable);

        // Checked on both sides of the thirty seconds: on after about 29, off after about 30.5.
        game.Wait(29f);
        Assert.True(SpamClickTilldie.isAutoClick);
        game.Wait(1.5f);
        Assert.False(SpamClickTilldie.isAutoClick);
        Assert.False(Ring(boosters.GoAutoClick).gameObject.activeSelf);
        Assert.True(boosters.GoAutoClick.GetComponent<Button>()!.interactable);
        Assert.Equal(boosters.defaultTimeAutoClick, boosters.timeAutoClick);

        // The timer has already gone back to its default; the badge is checked one frame later,
        // now that the next use costs an ad.
        game.Tick();
        Assert.True(AdBadge(boosters.GoAutoClick).activeSelf);
    }

    [Fact]
    public void The_ring_drains_with_the_remaining_time()
    {
        using var game = ShellGame.Saved((SavedKeys.LevelPlayer, 2)).LoadHub();
        var boosters = game.Find<BoosterManager>();

        boosters.X2MoneyBtn();
        game.Wait(15f);

        // Compared to one decimal place: 15 of 30 seconds left gives a fill of 0.5, and a frame
        // more or less does not matter.
        Assert.Equal(0.5f, Ring(boosters.GoX2Income).fillAmount, 1);
    }

    [Fact]
    public void The_free_first_x2_income_doubles_the_multiplier_for_thirty_seconds_without_touching_the_tutorial()
    {
        using var game = ShellGame.Saved((SavedKeys.LevelPlayer, 2), (SavedKeys.CurrentTut, TutorialSteps.FreeAutoClick)).LoadHub();
        var boosters = game.Find<BoosterManager>();

        boosters.X2MoneyBtn();
        game.Tick();
        Assert.Equal(2f, GameManager.boosterX2Money);
        // The tutorial waits for auto-click, so a free use of the other booster must leave the
        // step where it is.
        Assert.Equal(TutorialSteps.FreeAutoClick, TutorialController.currentState);
        Assert.Equal(1, game.Saved.GetInt(SavedKeys.FirstTimeUseTimeX2Money, 0));

        game.Wait(29f);
        Assert.Equal(2f, GameManager.boosterX2Money);
        game.Wait(1.5f);
        Assert.Equal(1f, GameManager.boosterX2Money);
    }

    [Fact]
    public void Spent_free_uses_need_an_ad_and_without_the_ad_service_nothing_happens()
    {
        using var game = ShellGame.Saved((SavedKeys.LevelPlayer, 3), (SavedKeys.FirstTimeUseTimeAutoClick, 1), (SavedKeys.FirstTimeUseTimeX2Money, 1)).LoadHub();
        // Removed after the hub has loaded, so the buttons are set up as usual and only the later
        // requests find no service.
        MaxManager.instance = null;
        game.Tick();
        var boosters = game.Find<BoosterManager>();
        var ui = game.Find<UIManager>();
        var children = ui.mainUI!.childCount;
        // Both reads use the same fallback of 200, so a balance that was never saved compares
        // equal to itself.
        var money = game.Saved.GetFloat(SavedKeys.Money, 200f);

        Assert.True(AdBadge(boosters.GoAutoClick).activeSelf);
        Assert.True(AdBadge(boosters.GoX2Income).activeSelf);
        Assert.Equal(boosters.defaultTimeAutoClick, boosters.timeAutoClick);
        boosters.AutoClickBtn();
        boosters.X2MoneyBtn();
        boosters.BonusMoneyBtn();
        game.Tick();

        Assert.False(SpamClickTilldie.isAutoClick);
        Assert.Equal(1f, GameManager.boosterX2Money);
        Assert.Equal(money, game.Saved.GetFloat(SavedKeys.Money, 200f));
        // An unchanged child count means that no notice was put on the main UI either.
        Assert.Equal(children, ui.mainUI.childCount);
    }

    [Fact]
    public void A_hub_built_while_auto_click_is_still_on_runs_a_full_default_time_with_a_full_ring()
    {
        // The flag outlives the hub it was switched on in; the new hub's timer starts afresh.
        using var game = ShellGame.Saved((SavedKeys.LevelPlayer, 2), (SavedKeys.FirstTimeUseTimeAutoClick, 1));
        // Set before the hub loads, so its BoosterManager finds the booster already on without any
        // press.
        SpamClickTilldie.isAutoClick = true;
        game.LoadHub();
        var boosters = game.Find<BoosterManager>();
        game.Tick();

        // This test reads visibleFill, where the draining test reads fillAmount; here it has to
        // stay at 1 even a second before the end.
        Assert.Equal(1f, Ring(boosters.GoAutoClick).visibleFill);
        game.Wait(boosters.defaultTimeAutoClick - 1f);
        Assert.True(SpamClickTilldie.isAutoClick);
        Assert.Equal(1f, Ring(boosters.GoAutoClick).visibleFill);
        game.Wait(1.5f);
        Assert.False(SpamClickTilldie.isAutoClick);
    }

    [Fact]
    public void The_bonus_shows_its_income_worth_in_seconds()
    {
        using var game = ShellGame.Saved((SavedKeys.LevelPlayer, 3)).LoadHub();
        var boosters = game.Find<BoosterManager>();
        GameManager.instance!.moneyPerSec = 12f;
        game.Tick();

        // The worth is income per second times multipleMoney: at 12 a second, a multiplier of 10
        // would give 120.
        Assert.Equal(12f * boosters.multipleMoney, boosters.BonusMoney);
        Assert.Equal(CloneGym.Game.Core.CurrencyManager.Convert(boosters.BonusMoney), boosters.GoBonusMoney!.transform.GetChild(0).GetComponent<Text>()!.text);
    }

    /// <summary>
    /// Runs the click listeners directly, with no pointer and no hit test, so layout cannot affect
    /// the result.
    /// </summary>
    private static void Click(CloneGym.Engine.Core.GameObject? button) => button!.GetComponent<Button>()!.onClick.Invoke();

    /// <summary>
    /// The helpers depend on child order in the timed buttons: badge first, ring second. On the
    /// bonus button the first child is the amount's text instead.
    /// </summary>
    private static CloneGym.Engine.Core.GameObject AdBadge(CloneGym.Engine.Core.GameObject? button) => button!.transform.GetChild(0).gameObject;

    private static Image Ring(CloneGym.Engine.Core.GameObject? button) => button!.transform.GetChild(1).GetComponent<Image>()!;
}
