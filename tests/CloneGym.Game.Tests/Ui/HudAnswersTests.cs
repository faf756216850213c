/*
 * Checks the feedback of the HUD in a running hub: sounds, pops in scale, flying coins, sliding
 * hints and turning rays. Most tests trigger an action, tick one frame to catch the motion near
 * its start, then wait about half a second and expect the resting value. An animation that starts
 * late or runs longer than that wait therefore fails here. Sounds are read from the audio history,
 * counted from just before the press.
 */
using System.Numerics;
using CloneGym.Engine.Core;
using CloneGym.Engine.UI;
using CloneGym.Game.Core;
using CloneGym.Game.Tests.Training;
using CloneGym.Game.Ui;

namespace CloneGym.Game.Tests.Ui;

/// <summary>Each press and payment answers at once, with motion and sound.</summary>
public sealed class HudAnswersTests
{
    [Theory]
    [InlineData("Tap", "pop")]
    [InlineData("Back", "whoosh")]
    [InlineData("Gear", "click")]
    public void A_press_sounds_in_its_frame_and_the_button_gives_in(string button, string clip)
    {
        using var hub = new TrainingHub(save: s => s.SetInt(SavedKeys.CurrentTut, TutorialSteps.EnterFightZone));
        // Gear can be pressed as soon as the hub starts, while Tap and Back are looked for after
        // the player has entered a zone.
        if (button != "Gear")
        {
            hub.WalkInto("Arm");
            hub.Wait(1f);
        }

        // Single throws unless exactly one active button has this name, so a second one would stop
        // the test before the press.
        var target = hub.Game.Runtime.Objects.All.Single(o => o.name == button && o.activeInHierarchy && o.GetComponent<Button>() is not null);
        var sounds = hub.Game.Runtime.Audio.History;
        var before = sounds.Count;

        target.GetComponent<Button>()!.onClick.Invoke();

        // Checked before any tick, so the sound has to come from the click handler itself. The
        // scale is given one frame to change.
        Assert.Contains(sounds.Skip(before), p => p.clip == clip);
        hub.Tick();
        Assert.True(target.transform.localScale.X < 1f, $"{button} stayed at scale {target.transform.localScale.X}");
        hub.Wait(0.5f);
        Assert.Equal(1f, target.transform.localScale.X, 3);
    }

    [Fact]
    public void A_lump_of_money_flies_in_as_coins_to_the_balance_and_the_burst_is_gone_within_a_second()
    {
        using var hub = new TrainingHub();
        var coin = hub.MoneyLabel.transform.parent!.GetChild(1);

        // Without a transform there is no place in the world for a pop-up, and the payment becomes
        // a burst of coins. With one, as in the next test, the opposite happens.
        hub.Manager.UpdateMoney(500f, null);

        var burst = Assert.Single(hub.Ui.mainUI!.children, c => c.GetComponent<FlyingMoney>() is not null);
        // The coins are listed now because the burst is destroyed at the end of its flight.
        var coins = Enumerable.Range(0, burst.childCount).Select(burst.GetChild).ToList();
        var closest = coins.Min(c => Vector3.Distance(c.position, coin.position));
        // Rules out a burst that starts at the balance, which would meet the closeness check at
        // the end without flying.
        Assert.True(closest > 100f, "the coins start away from the balance");

        hub.WaitUntil(
            () =>
            {
                // Positions are read only while the burst exists, so the smallest distance stays
                // from the last frame before it was destroyed.
                if (!burst.gameObject.destroyed)
                {
                    closest = MathF.Min(closest, coins.Min(c => Vector3.Distance(c.position, coin.position)));
                }

                return burst.gameObject.destroyed;
            },
            1.1f,
            "the first coin to reach the balance");
        // The margin of 40 pixels allows for that last reading being taken shortly before the coin
        // arrives.
        Assert.True(closest < 40f, $"the nearest coin came within {closest} px of the balance");
    }

    [Fact]
    public void Money_earned_at_a_clone_pops_up_there_and_sends_no_coins_flying()
    {
        using var hub = new TrainingHub();

        hub.Manager.UpdateMoney(5f, hub.Machine("BicepCurl").transform);

        Assert.DoesNotContain(hub.Ui.mainUI!.children, c => c.GetComponent<FlyingMoney>() is not null);
        Assert.Contains(hub.Ui.mainUI.children, c => c.GetComponent<CollectInfo>() is not null);
    }

    [Fact]
    public void The_gear_pops_the_settings_open_each_time()
    {
        using var hub = new TrainingHub();
        var gear = hub.Game.Named("Gear").GetComponent<Button>()!;
        var settings = hub.Game.Named("Settings");
        var panel = settings.transform.Find("Panel")!;

        // The second round proves that the pop plays again and is not used up by the first
        // opening.
        for (var opening = 0; opening < 2; opening++)
        {
            gear.onClick.Invoke();
            hub.Tick();
            Assert.True(panel.localScale.X < 1f, $"opening {opening} showed the panel at once");
            hub.Wait(0.5f);
            Assert.Equal(1f, panel.localScale.X, 3);
            // Closes the panel directly, so the next press starts from a hidden one.
            settings.SetActive(false);
            hub.Tick();
        }
    }

    [Fact]
    public void A_tutorial_hint_slides_in_from_the_left_along_its_band()
    {
        using var hub = new TrainingHub(save: s => s.SetInt(SavedKeys.CurrentTut, TutorialSteps.TapSpeedUp));
        var hint = hub.Game.Named("Hint1").GetComponent<RectTransform>()!;

        // Moves on from TapSpeedUp, the saved step, which brings Hint1 onto the screen.
        TutorialController.instance!.NextState();
        hub.Tick();
        var entering = hint.GetScreenRect();
        hub.Wait(0.6f);
        var settled = hint.GetScreenRect();

        Assert.True(entering.xMin < settled.xMin - 50f, $"the hint began at {entering.xMin}, it rests at {settled.xMin}");
        // An unchanged lower edge means that the hint moves sideways only.
        Assert.Equal(settled.yMin, entering.yMin, 1);
    }

    [Fact]
    public void A_zone_s_title_pops_in_when_the_clones_are_out()
    {
        using var hub = new TrainingHub(save: s => s.SetInt(SavedKeys.CurrentTut, TutorialSteps.FirstLevelUp));

        hub.WalkInto("Arm");
        // Stops in the first frame that finds the title active; a fixed wait could land after the
        // pop, when the scale is back to 1.
        hub.WaitUntil(() => hub.Zone("Arm").panelTool!.activeSelf, 2f, "the zone's title");
        var title = hub.Zone("Arm").panelTool!.transform;
        Assert.True(title.localScale.X < 1f);
        hub.Wait(0.5f);
        Assert.Equal(1f, title.localScale.X, 3);
    }

    [Fact]
    public void The_new_muscle_card_pops_in_over_rays_that_keep_turning()
    {
        using var hub = new TrainingHub();
        var popUp = hub.Ui.newMusclePopUP!;
        var card = popUp.transform.Find("Card")!;
        var rays = card.Find("Rays")!;

        popUp.SetActive(true);
        hub.Tick();
        Assert.True(card.localScale.X < 1f);
        // Sampled while the card is still growing and compared once it rests, so the rays must
        // turn on their own and not just with the pop.
        var turn = rays.eulerAngles.Z;
        hub.Wait(0.5f);

        Assert.Equal(1f, card.localScale.X, 3);
        Assert.NotEqual(turn, rays.eulerAngles.Z, 1);
    }
}
