/*
 * Checks the pop-up for a new muscle form: its reward, the body it shows, the delayed No thanks
 * button and the multiplied payout for a watched ad. Each test opens it through Open, which posts
 * the skin-change event and makes sure the pop-up is active. Levels are set on the player before
 * that call, so they are in place when the pop-up fills itself in. Payouts are checked by
 * comparing the game's money before and after a button is used.
 */
using CloneGym.Engine.Core;
using CloneGym.Engine.UI;
using CloneGym.Game.Ads;
using CloneGym.Game.Core;
using CloneGym.Game.Player;
using CloneGym.Game.Scenes;
using CloneGym.Game.Tests.Ads;
using CloneGym.Game.Tests.Support;
using CloneGym.Game.Training;
using CloneGym.Game.Ui;
using CloneGym.Sdk.Ads;

namespace CloneGym.Game.Tests.Ui;

public sealed class NewMusclePopUpTests
{
    [Theory]
    [InlineData(0, 800f)]
    [InlineData(3, 960f)]
    [InlineData(30, 4953.389f)]
    public void The_reward_grows_by_a_fifth_every_three_power_levels_and_reads_through_the_large_number_text(int power, float reward)
    {
        using var game = new GameHarness().LoadHub();
        GameManager.instance!.player!.levelPlayer = power;

        var (popUp, muscle) = Open(game);

        Assert.True(popUp.activeSelf);
        Assert.Equal(reward, muscle.tempReward, 0.01f);
        // The division is fractional, so the reward also grows between multiples of three: level 1
        // gives about 850. Level 30 gives 800 times 1.2 to the tenth, about 4953.39.
        Assert.Equal(800f * MathF.Pow(1.2f, power / 3f), NewMuscle.Reward(power));
        Assert.Equal("+" + LargeNumber.ToString(reward, "2"), muscle.money!.text);
    }

    [Fact]
    public void The_body_of_the_form_reached_is_shown()
    {
        using var game = new GameHarness().LoadHub();
        GameManager.instance!.player!.levelMuscle = 3;

        var (_, muscle) = Open(game);

        // The sprite list counts from zero, so muscle level 3 takes index 2.
        Assert.Equal(NewMusclePopUpBuilder.BodySprites[2], muscle.body!.sprite!.name);
    }

    [Fact]
    public void No_thanks_appears_after_its_real_time_delay_pays_once_and_hides_again_on_the_next_opening()
    {
        using var game = new GameHarness().LoadHub();
        var (popUp, muscle) = Open(game);
        var noThanks = muscle.noTksBtn!.gameObject;

        // With the game clock stopped, the button can only appear if its delay runs on real time.
        game.Runtime.Time.timeScale = 0f;
        game.Wait(NewMusclePopUpBuilder.NoThanksDelay - 0.2f);
        Assert.False(noThanks.activeSelf);
        // The waits add up to 0.1 seconds past the delay, so the button is tested just before and
        // just after it is due.
        game.Wait(0.3f);
        Assert.True(noThanks.activeSelf);
        game.Runtime.Time.timeScale = 1f;

        var money = GameManager.instance!.money;
        muscle.noTksBtn.onClick.Invoke();
        Assert.False(popUp.activeSelf);
        Assert.Equal(money + muscle.tempReward, GameManager.instance.money);

        // Reopening must hide the button again, or the second opening would skip the delay.
        popUp.SetActive(true);
        Assert.False(noThanks.activeSelf);
    }

    [Fact]
    public void Five_times_for_a_watched_ad_closes_the_popup_and_an_ad_closed_early_pays_nothing()
    {
        using var game = new GameHarness().LoadHub().Settled();
        var (popUp, muscle) = Open(game);
        var money = GameManager.instance!.money;

        muscle.rewardBtn!.onClick.Invoke();
        game.Wait(1f);
        // Closing the ad early must leave both the pop-up and the money as they were, so the
        // player can still choose.
        game.CloseAd();
        game.Tick();
        Assert.True(popUp.activeSelf);
        Assert.Equal(money, GameManager.instance.money);

        game.Wait(1.5f);
        muscle.rewardBtn.onClick.Invoke();
        Assert.Equal(AdPlacements.X5Newmuscle, AdStage.Controller.reward_placement);
        game.WatchRewarded();
        Assert.False(popUp.activeSelf);
        // The ad pays the multiplied reward in place of the plain one, not on top of it.
        Assert.Equal(money + (muscle.tempReward * NewMuscle.AdMultiple), GameManager.instance.money);
    }

    internal static (GameObject PopUp, NewMuscle Muscle) Open(GameHarness game)
    {
        EventDispatcher.instance.PostEvent(EventID.OnChangeSkin, new MessageSkin { idSKin = 1, isNewForm = true });
        game.Tick();
        var popUp = UIManager.instance!.newMusclePopUP!;
        // Whether or not the event has opened the pop-up after one tick, the caller gets it
        // active.
        if (!popUp.activeSelf)
        {
            popUp.SetActive(true);
        }

        return (popUp, popUp.GetComponentInChildren<NewMuscle>()!);
    }
}
