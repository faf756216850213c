/*
 * Covers buying machine levels through UpgradeLessons and the button view that shows the price,
 * lock, stars and maximum. A purchase needs a balance of at least info[level - 1].price; it takes
 * the money, raises and saves the level, updates the player's muscle total and then raises
 * OnUpgrade. The button's background and its interactable state follow the balance frame by frame,
 * so tests that change the money tick the hub before reading them. Level 50 is the last one, after
 * which further calls change nothing.
 */
using CloneGym.Engine.UI;
using CloneGym.Game.Core;
using CloneGym.Game.Scenes.Training;
using CloneGym.Game.Training;
using CloneGym.Game.Ui;

namespace CloneGym.Game.Tests.Training;

public sealed class UpgradeTests
{
    [Fact]
    public void Upgrade_charges_the_price_saves_the_level_and_redraws_the_button()
    {
        using var hub = new TrainingHub();
        var bicep = hub.Machine("BicepCurl");
        // Levels start at 1 and info at 0, so info[0] is the price of going from level 1 to 2, and
        // info[1] is what the button has to show afterwards.
        var price = bicep.info[0].price;

        // Going through onClick also proves that the button is wired to the purchase; most other
        // tests call UpgradeLessons directly.
        bicep.upgradeBtn!.btn!.onClick.Invoke();

        Assert.Equal(2, bicep.currentLevel);
        // A hub without saved money starts with a balance of 200.
        Assert.Equal(200f - price, hub.Manager.money);
        Assert.Equal(2, hub.Saved.GetInt(SavedKeys.Level("BicepCurl"), 0));
        Assert.Equal(CurrencyManager.Convert(bicep.info[1].price), bicep.upgradeBtn.price!.text);
        Assert.Equal(2, hub.Player.levelArms);
        Assert.Equal(2, hub.Saved.GetInt(SavedKeys.LevelArms, 0));
    }

    [Fact]
    public void Each_upgrade_plays_the_coin_sound_and_then_the_upgrade_sound()
    {
        using var hub = new TrainingHub();
        var sounds = hub.Game.Runtime.Audio.History;
        // The history may already hold sounds from the hub's start, so only entries past this
        // count belong to the purchase.
        var before = sounds.Count;

        hub.Machine("BicepCurl").UpgradeLessons();

        var played = sounds.Skip(before).ToArray();
        Assert.Equal(["coin", SoundManager.instance!.clips[5].name], played.Select(p => p.clip));
        Assert.Equal(0.7f, played[0].volume);
    }

    [Theory]
    [InlineData(TutorialSteps.BuyUpgrade, TutorialSteps.FirstLevelUp)]
    [InlineData(TutorialSteps.TapSpeedUp, TutorialSteps.TapSpeedUp)]
    [InlineData(TutorialSteps.FirstLevelUp, TutorialSteps.FirstLevelUp)]
    public void A_purchase_advances_the_tutorial_only_from_its_upgrade_step(int state, int after)
    {
        using var hub = new TrainingHub();
        // Set after the hub is built, so the step the hub itself starts at has no influence on the
        // case.
        TutorialController.currentState = state;

        hub.Machine("BicepCurl").UpgradeLessons();

        Assert.Equal(after, TutorialController.currentState);
    }

    [Fact]
    public void Upgrade_with_exact_balance_buys_the_level_and_leaves_zero()
    {
        using var hub = new TrainingHub();
        var bicep = hub.Machine("BicepCurl");
        // The comparison with the price has to include equality: a balance of exactly the price
        // buys the level and ends at zero.
        hub.Manager.money = bicep.info[0].price;

        bicep.UpgradeLessons();

        Assert.Equal(2, bicep.currentLevel);
        Assert.Equal(0f, hub.Manager.money);
    }

    [Fact]
    public void Upgrade_short_of_the_price_changes_nothing()
    {
        using var hub = new TrainingHub();
        var bicep = hub.Machine("BicepCurl");
        hub.Manager.money = bicep.info[0].price - 0.5f;

        bicep.UpgradeLessons();

        Assert.Equal(1, bicep.currentLevel);
        Assert.Equal(bicep.info[0].price - 0.5f, hub.Manager.money);
        // Checking for the key, not its value, shows that a refused purchase writes nothing at
        // all; a read with a default could not tell the two apart.
        Assert.False(hub.Saved.HasKey(SavedKeys.Level("BicepCurl")));
    }

    [Fact]
    public void Button_reacts_only_while_the_balance_covers_the_price()
    {
        using var hub = new TrainingHub();
        var bicep = hub.Machine("BicepCurl");
        var view = bicep.upgradeBtn!;

        hub.Tick();
        Assert.True(view.btn!.interactable);
        Assert.Equal(hub.Ui.bgAvailableBtn, view.imgButton!.sprite);

        hub.Manager.money = bicep.info[0].price - 1f;
        // The money field is set directly, so the button only learns of it in the next frame.
        hub.Tick();
        Assert.False(view.btn.interactable);
        Assert.Equal(hub.Ui.bgLockBtn, view.imgButton.sprite);
    }

    [Fact]
    public void Buttons_keep_their_built_size_through_every_background()
    {
        // Lunge at 50 shows the maximum background, HammerCurl is locked and BicepCurl can be paid
        // for, so one hub covers all three sprites. Swapping a sprite must leave sizeDelta as it
        // was built.
        using var hub = new TrainingHub(save: s => s.SetInt(SavedKeys.Level("Lunge"), 50));
        var size = UpgradeButtonBuilder.ButtonSize;
        var bicep = hub.Machine("BicepCurl").upgradeBtn!.imgButton!.rectTransform;
        hub.Tick();
        Assert.Equal((hub.Ui.bgAvailableBtn, size), (bicep.GetComponent<Image>()!.sprite, bicep.sizeDelta));

        hub.Manager.money = 0f;
        hub.Tick();
        Assert.Equal((hub.Ui.bgLockBtn, size), (bicep.GetComponent<Image>()!.sprite, bicep.sizeDelta));

        var lunge = hub.Machine("Lunge").upgradeBtn!.imgButton!;
        Assert.Equal((hub.Ui.bgMaxUpgradeBtn, size), (lunge.sprite, lunge.rectTransform.sizeDelta));
        var hammer = hub.Machine("HammerCurl").upgradeBtn!.imgButton!;
        Assert.Equal((hub.Ui.bgLockBtn, size), (hammer.sprite, hammer.rectTransform.sizeDelta));
    }

    [Fact]
    public void A_locked_machine_shows_the_lock_and_no_price()
    {
        using var hub = new TrainingHub();
        var view = hub.Machine("HammerCurl").upgradeBtn!;

        // A locked machine shares its background with one that is merely too expensive, so the
        // lock icon and the hidden price are what tell them apart.
        Assert.True(view.iconLockLesson!.activeSelf);
        Assert.False(view.iconLesson!.activeSelf);
        Assert.False(view.bgMoney!.activeSelf);
        Assert.False(view.bgMax!.activeSelf);
        Assert.False(view.btn!.interactable);
        Assert.Equal(hub.Ui.bgLockBtn, view.imgButton!.sprite);
    }

    /// <summary>
    /// Level / 10 gives the full stars and the remainder / 10 the fill of the next. Level 23 fills
    /// stars 0 and 1 and leaves star 2 at 0.3; level 10 fills star 0 and leaves star 1 empty.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 0.1f)]
    [InlineData(10, 1, 1, 0f)]
    [InlineData(23, 2, 2, 0.3f)]
    [InlineData(49, 4, 4, 0.9f)]
    public void Stars_fill_one_per_ten_levels_with_the_next_one_part_way(int level, int fullStars, int partStar, float part)
    {
        using var hub = new TrainingHub(save: s => s.SetInt(SavedKeys.Level("BicepCurl"), level));
        // The stars fill over time, and this wait lets them reach their target.
        hub.Wait(0.2f);
        var stars = hub.Machine("BicepCurl").upgradeBtn!.fillStars;

        for (var i = 0; i < fullStars; i++)
        {
            Assert.Equal(1f, stars[i].fillAmount);
        }

        Assert.Equal(part, stars[partStar].fillAmount, 3);
    }

    [Fact]
    public void A_purchase_while_a_star_still_fills_leaves_the_finished_star_full()
    {
        using var hub = new TrainingHub(save: s => s.SetInt(SavedKeys.Level("BicepCurl"), 9));
        var bicep = hub.Machine("BicepCurl");
        hub.Manager.money = 1e6f;
        var stars = bicep.upgradeBtn!.fillStars;

        // The hub's start has just set star 0 filling toward 0.9; the purchase completes it.
        bicep.UpgradeLessons();
        hub.Wait(0.3f);

        // If the earlier fill toward 0.9 kept running beside the new one, it could pull this star
        // back below full. Level 10 has no remainder, so star 1 stays empty.
        Assert.Equal(1f, stars[0].fillAmount);
        Assert.Equal(0f, stars[1].fillAmount);
    }

    [Fact]
    public void The_last_upgrade_shows_five_stars_and_MAX_and_later_clicks_are_ignored()
    {
        using var hub = new TrainingHub(save: s => s.SetInt(SavedKeys.Level("BicepCurl"), 49));
        var bicep = hub.Machine("BicepCurl");
        hub.Manager.money = 1e9f;
        var view = bicep.upgradeBtn!;

        bicep.UpgradeLessons();
        // Taken after the step from 49 to 50, so an unchanged balance at the end shows that the
        // second call charged nothing.
        var afterMax = hub.Manager.money;
        bicep.UpgradeLessons();
        hub.Tick();

        Assert.Equal(50, bicep.currentLevel);
        Assert.Equal(afterMax, hub.Manager.money);
        // Only one frame has passed, so at the maximum the stars must be full without the usual
        // filling time.
        Assert.All(view.fillStars, star => Assert.Equal(1f, star.fillAmount));
        Assert.True(view.bgMax!.activeSelf);
        Assert.False(view.bgMoney!.activeSelf);
        Assert.False(view.btn!.interactable);
        Assert.Equal(hub.Ui.bgMaxUpgradeBtn, view.imgButton!.sprite);
    }

    [Fact]
    public void Each_upgrade_raises_OnUpgrade_once_after_the_level_is_summed()
    {
        using var hub = new TrainingHub();
        var lunge = hub.Machine("Lunge");
        var seen = new List<int>();
        // The handler notes the leg total at the moment of the event. A list of just 2 proves both
        // that it fired once and that the new level was already counted.
        lunge.OnUpgrade += () => seen.Add(hub.Player.levelLegs);

        lunge.UpgradeLessons();

        Assert.Equal([2], seen);
    }
}
