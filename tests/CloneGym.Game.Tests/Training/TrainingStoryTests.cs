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
    public void A_fresh_game_trains_in_the_arm_zone_earns_taps_and_comes_back()
    {
        using var hub = new TrainingHub();
        var player = hub.Player;
        var arm = hub.Zone("Arm");
        var bicep = hub.Machine("BicepCurl");
        var ui = hub.Ui;
        Assert.Equal("200", hub.MoneyLabel.text);
        Assert.Equal(1, arm.availibleTools);

        // Walk in: one machine is open, so the player vanishes at once and one clone goes out.
        hub.WalkInto("Arm");
        Assert.True(player.isTraining);
        Assert.Equal(Vector3.Zero, player.transform.localScale);
        Assert.False(ui.mainControl!.activeSelf);
        Assert.True(ui.trainingPopUp!.gameObject.activeSelf);
        Assert.True(arm.cam!.activeSelf);
        Assert.False(player.mainCam!.activeSelf);
        Assert.Equal(0, hub.Saved.GetInt("firstTimeIn", 1));
        var clone = Assert.Single(hub.Clones());
        Assert.Equal("Arm0", clone.animName);
        Assert.Same(arm.transform, clone.transform.parent);
        Assert.Single(hub.Manager.animDopp);
        hub.Wait(0.15f);
        Assert.True(arm.panelTool!.activeSelf);

        // It walks to its machine, turns round and trains.
        hub.WaitUntil(() => clone.startTraining, 10f, "the clone to reach its machine");
        Assert.True(Vector3.Distance(clone.transform.position, bicep.transform.position) <= 0.5f);
        hub.Wait(0.6f);
        Assert.Equal(180f, clone.transform.localEulerAngles.Y, 1f);
        hub.WaitUntil(() => clone.anim!.currentStateName == "Arm0", 1f, "the training state");
        var row = bicep.info[0];
        var money = hub.Manager.money;
        var exp = player.exp;
        hub.Wait(CloneAnimatorFactory.RepetitionLength * 3);
        var reps = player.exp - exp;
        Assert.InRange(reps / row.exp, 2, 4);
        Assert.Equal(money + reps / row.exp * row.income, hub.Manager.money, 2);

        // Doubled income pays twice the money per repetition, the same experience.
        GameManager.ActiveX2Money();
        money = hub.Manager.money;
        exp = player.exp;
        hub.Wait(CloneAnimatorFactory.RepetitionLength * 2);
        var doubledReps = (player.exp - exp) / row.exp;
        Assert.Equal(money + doubledReps * row.income * 2f, hub.Manager.money, 2);
        GameManager.DeActiveX2Money();

        // A tap trains five times as fast for two seconds.
        hub.TapButton.onClick.Invoke();
        hub.Tick();
        Assert.Equal(5f, clone.anim!.speed);
        hub.Wait(1.9f);
        Assert.Equal(5f, clone.anim.speed);
        hub.Wait(0.2f);
        Assert.Equal(1f, clone.anim.speed);

        // Back: the clone walks home, the player waits hidden at the centre, then stands small and flexes.
        arm.CallDoppBack();
        Assert.Empty(hub.Manager.animDopp);
        Assert.False(arm.panelTool.activeSelf);
        Assert.False(arm.inUse);
        Assert.Equal(arm.center!.position, player.transform.position);
        Assert.Equal(Vector3.Zero, player.transform.localScale);
        hub.WaitUntil(() => clone.destroyed, 10f, "the clone to walk back");
        Assert.Equal(0, hub.Manager.countDopp);
        Assert.False(player.isTraining);
        Assert.True(player.mainCam.activeSelf);
        Assert.False(arm.cam.activeSelf);
        Assert.Equal(new Vector3(0.25f, 0.25f, 0.25f), player.transform.localScale);
        Assert.Equal("rage", player.anim!.currentStateName);

        // The flex ends in the grow sequence, which gives back the size and the controls.
        hub.WaitUntil(() => ui.mainControl.activeSelf, 6f, "the grow sequence to hand the controls back");
        Assert.Equal(GameManager.CheckScale(player.levelPlayer), player.transform.localScale.X, 3);
        Assert.False(player.subCam!.activeSelf);
    }

    [Fact]
    public void Several_machines_shrink_the_player_with_a_puff_and_send_clones_a_tenth_of_a_second_apart()
    {
        using var hub = new TrainingHub(save: s => s.SetInt("levelPlayer", 12));
        var body = hub.Zone("Body");
        Assert.Equal(3, body.availibleTools);

        hub.WalkInto("Body");
        Assert.Single(hub.Clones());
        Assert.Contains(hub.Game.Runtime.Objects.All, o => o.name.StartsWith("KagenBusinNoJustsu", StringComparison.Ordinal) && o.activeInHierarchy);
        Assert.NotEqual(Vector3.Zero, hub.Player.transform.localScale);

        hub.Wait(0.1f);
        Assert.Equal(2, hub.Clones().Count);
        hub.Wait(0.1f);
        Assert.Equal(3, hub.Clones().Count);
        Assert.Equal(["Body0", "Body1", "Body2"], hub.Clones().Select(c => c.animName).Order());
        hub.Wait(0.4f);
        Assert.Equal(Vector3.Zero, hub.Player.transform.localScale);
        Assert.Equal(3, hub.Manager.countDopp);

        // Walking out and back in while training sends no one else.
        hub.Player.transform.position = new Vector3(0, 0, -12);
        hub.Tick();
        hub.WalkInto("Body");
        hub.Wait(0.5f);
        Assert.Equal(3, hub.Clones().Count);
    }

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

    [Fact]
    public void An_upgrade_while_training_changes_the_next_repetitions_pay_and_the_weight_model_at_once()
    {
        using var hub = new TrainingHub(save: s => s.SetInt("levelBicepCurl", 10));
        var bicep = hub.Machine("BicepCurl");
        hub.WalkInto("Arm");
        var clone = Assert.Single(hub.Clones());
        hub.WaitUntil(() => clone.startTraining, 10f, "the clone to reach its machine");
        hub.Tick();
        var dumbbells = clone.tools!.tadonLeft!;
        Assert.True(dumbbells.GetChild(bicep.info[9].weight - 1).gameObject.activeSelf);

        hub.Manager.money = 1e6f;
        bicep.UpgradeLessons();
        Assert.Equal(bicep.info[10].income, clone.income);
        Assert.Equal(bicep.info[10].exp, clone.exp);
        hub.Tick();

        var model = bicep.info[10].weight - 1;
        Assert.NotEqual(bicep.info[9].weight, bicep.info[10].weight);
        Assert.True(dumbbells.GetChild(model).gameObject.activeSelf);
        Assert.False(dumbbells.GetChild(model - 1).gameObject.activeSelf);
        Assert.Equal(model, hub.Saved.GetInt("currentToolsArm0", -1));
    }

    [Fact]
    public void Calling_back_a_clone_still_on_its_way_turns_it_home_and_it_pays_nothing_more()
    {
        using var hub = new TrainingHub();
        hub.WalkInto("Arm");
        var clone = Assert.Single(hub.Clones());
        hub.Tick(3);
        Assert.False(clone.startTraining);
        var money = hub.Manager.money;

        hub.Zone("Arm").CallDoppBack();
        hub.WaitUntil(() => clone.destroyed, 10f, "the clone to walk back");

        Assert.Equal(money, hub.Manager.money);
        Assert.False(hub.Player.isTraining);
    }

    [Fact]
    public void Only_the_first_tap_advances_the_tutorial_from_its_tap_step_and_each_tap_restarts_the_window()
    {
        using var hub = new TrainingHub();
        var tap = hub.TapButton.GetComponent<SpamClickTilldie>()!;
        hub.WalkInto("Arm");

        tap.Tap();
        Assert.Equal(1, TutorialController.currentState);
        hub.Wait(1.5f);
        tap.Tap();
        Assert.Equal(1, TutorialController.currentState);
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

        Assert.Equal(0f, tap.temp);
        Assert.Equal(1f, clone.anim.speed);
    }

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
