/*
 * Follows training from the player's side: entering a zone, clones setting out, upgrades, calling
 * clones back, and the tap that speeds them up. Each test loads its own hub, with a prepared save
 * where a higher level is needed, moves the player into a trigger and advances the game by frames
 * or seconds. Assertions made without a tick in between show that an effect is immediate; the
 * others allow it a frame or a set time.
 */
using System.Numerics;
using CloneGym.Engine.Core;
using CloneGym.Game.Core;
using CloneGym.Game.Scenes.Training;
using CloneGym.Game.Training;
using CloneGym.Game.Ui;

namespace CloneGym.Game.Tests.Training;

public sealed class TrainingStoryTests
{
    [Fact]
    public void Several_machines_shrink_the_player_with_a_puff_and_send_clones_a_tenth_of_a_second_apart()
    {
        using var hub = new TrainingHub(save: s => s.SetInt(SavedKeys.LevelPlayer, 12));
        var body = hub.Zone("Body");
        Assert.Equal(3, body.availibleTools);

        hub.WalkInto("Body");
        // Entering runs a single frame, and the first clone is out by then; the other two follow
        // at steps of 0.1 s.
        Assert.Single(hub.Clones());
        Assert.Contains(hub.Game.Runtime.Objects.All, o => o.name.StartsWith("KagenBusinNoJustsu", StringComparison.Ordinal) && o.activeInHierarchy);
        Assert.NotEqual(Vector3.Zero, hub.Player.transform.localScale);

        hub.Wait(0.1f);
        Assert.Equal(2, hub.Clones().Count);
        hub.Wait(0.1f);
        Assert.Equal(3, hub.Clones().Count);
        Assert.Equal(["Body0", "Body1", "Body2"], hub.Clones().Select(c => c.animName).Order());
        // About 0.6 s after entry the shrinking has ended, while right after entry the scale was
        // still above zero.
        hub.Wait(0.4f);
        Assert.Equal(Vector3.Zero, hub.Player.transform.localScale);
        Assert.Equal(3, hub.Manager.countDopp);

        // Walking out and back in while training sends no one else.
        hub.Player.transform.position = new Vector3(0, 0, -12);
        // One frame outside lets the zone notice that the player left; without it the next move
        // would not be a new entry.
        hub.Tick();
        hub.WalkInto("Body");
        hub.Wait(0.5f);
        Assert.Equal(3, hub.Clones().Count);
    }

    /// <summary>
    /// On a fresh save the Body zone has no open machine, so entering must neither start training
    /// nor hide the main controls.
    /// </summary>
    [Fact]
    public void A_zone_without_an_open_machine_lets_the_player_walk_through()
    {
        using var hub = new TrainingHub();

        hub.WalkInto("Body");
        hub.Wait(0.3f);

        Assert.False(hub.Player.isTraining);
        Assert.Empty(hub.Clones());
        Assert.True(hub.Ui.mainControl!.activeSelf);
    }

    /// <summary>
    /// Levels count from 1 and the info table from 0, so level 10 reads info[9] and the upgrade
    /// moves to info[10]. Weights count from 1 as well, hence the model index is weight - 1.
    /// </summary>
    [Fact]
    public void An_upgrade_while_training_changes_the_next_repetitions_pay_and_the_weight_model_at_once()
    {
        using var hub = new TrainingHub(save: s => s.SetInt(SavedKeys.Level("BicepCurl"), 10));
        var bicep = hub.Machine("BicepCurl");
        hub.WalkInto("Arm");
        var clone = Assert.Single(hub.Clones());
        hub.WaitUntil(() => clone.startTraining, 10f, "the clone to reach its machine");
        hub.Tick();
        var dumbbells = clone.tools!.dumbbellsLeft!;
        Assert.True(dumbbells.GetChild(bicep.info[9].weight - 1).gameObject.activeSelf);

        hub.Manager.money = 1e6f;
        bicep.UpgradeLessons();
        // Checked before any tick: pay and experience change within the upgrade call itself, while
        // the model is given one frame to follow.
        Assert.Equal(bicep.info[10].income, clone.income);
        Assert.Equal(bicep.info[10].exp, clone.exp);
        hub.Tick();

        var model = bicep.info[10].weight - 1;
        // Guards the test's own premise: if both levels had the same weight, the model checks
        // below would prove nothing about a change.
        Assert.NotEqual(bicep.info[9].weight, bicep.info[10].weight);
        Assert.True(dumbbells.GetChild(model).gameObject.activeSelf);
        Assert.False(dumbbells.GetChild(model - 1).gameObject.activeSelf);
        Assert.Equal(model, hub.Saved.GetInt(SavedKeys.CurrentTools("Arm0"), -1));
    }

    [Fact]
    public void Calling_back_a_clone_still_on_its_way_turns_it_home_and_it_pays_nothing_more()
    {
        using var hub = new TrainingHub();
        hub.WalkInto("Arm");
        var clone = Assert.Single(hub.Clones());
        // Three frames are enough to set out but not to arrive, which the next line confirms.
        hub.Tick(3);
        Assert.False(clone.startTraining);
        var money = hub.Manager.money;

        hub.Zone("Arm").CallDoppBack();
        hub.WaitUntil(() => clone.destroyed, 10f, "the clone to walk back");

        Assert.Equal(money, hub.Manager.money);
        Assert.False(hub.Player.isTraining);
    }

    /// <summary>
    /// The second tap comes 1.5 s into a window of 2 s, when about 0.5 s is left. Reading exactly 2
    /// afterwards shows that a tap resets the window and does not add to it.
    /// </summary>
    [Fact]
    public void Only_the_first_tap_advances_the_tutorial_from_its_tap_step_and_each_tap_restarts_the_window()
    {
        using var hub = new TrainingHub();
        var tap = hub.TapButton.GetComponent<SpamClickTilldie>()!;
        hub.WalkInto("Arm");

        tap.Tap();
        Assert.Equal(TutorialSteps.BuyUpgrade, TutorialController.currentState);
        hub.Wait(1.5f);
        tap.Tap();
        Assert.Equal(TutorialSteps.BuyUpgrade, TutorialController.currentState);
        Assert.Equal(2f, tap.temp);
    }

    [Fact]
    public void Disabling_the_tap_button_mid_window_slows_the_clones_at_once()
    {
        using var hub = new TrainingHub();
        hub.WalkInto("Arm");
        var clone = Assert.Single(hub.Clones());
        var tap = hub.TapButton.GetComponent<SpamClickTilldie>()!;
        tap.Tap();
        hub.Tick();
        Assert.Equal(5f, clone.anim!.speed);

        tap.gameObject.SetActive(false);

        // No tick runs after the button is disabled, so both the window and the clone's speed must
        // be reset by the disabling itself.
        Assert.Equal(0f, tap.temp);
        Assert.Equal(1f, clone.anim.speed);
    }

    /// <summary>
    /// The 3 s wait is longer than the 2 s window, so an unchanged 2 proves the countdown stood
    /// still under the booster. Once it ends, 1 s uses up half the window and the speed stays 5;
    /// another 1.2 s makes 2.2 s in all, past the window, and the speed falls to 1.
    /// </summary>
    [Fact]
    public void The_auto_tap_booster_holds_speed_five_and_keeps_the_window_for_later()
    {
        using var hub = new TrainingHub();
        hub.WalkInto("Arm");
        var clone = Assert.Single(hub.Clones());
        var tap = hub.TapButton.GetComponent<SpamClickTilldie>()!;
        tap.Tap();
        SpamClickTilldie.ActiveAutoClick();

        hub.Wait(3f);
        Assert.Equal(5f, clone.anim!.speed);
        Assert.Equal(2f, tap.temp);

        SpamClickTilldie.DeactiveAutoClick();
        hub.Wait(1f);
        Assert.Equal(5f, clone.anim.speed);
        hub.Wait(1.2f);
        Assert.Equal(1f, clone.anim.speed);
    }
}
