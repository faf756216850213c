using System.Numerics;
using CloneGym.Engine.Content;
using CloneGym.Engine.Navigation;
using CloneGym.Engine.Rendering;
using CloneGym.Engine.UI;
using CloneGym.Game.Ads;
using CloneGym.Game.Core;
using CloneGym.Game.Fight;
using CloneGym.Game.Scenes.Training;
using CloneGym.Game.Scenes.World;
using CloneGym.Game.Training;
using CloneGym.Game.Ui;
using CloneGym.Sdk.Analytics;

namespace CloneGym.Game.Tests.Training;

public sealed class FreshGameStoryTests
{
    [Fact]
    public void A_fresh_game_walks_in_trains_taps_buys_levels_up_unlocks_and_comes_back_to_grow()
    {
        using var hub = new TrainingHub();
        var rows = Resources.Load<Data>(Data.ResourcePath);
        var player = hub.Player;
        var game = hub.Manager;
        var arm = hub.Zone("Arm");
        var bicep = hub.Machine("BicepCurl");
        var chestPress = hub.Machine("ChestPress");
        var events = AnalyticsSession.Current.Events;

        // A fresh save: 200, and the third aggregation's income of the two machines open at level 1.
        Assert.Equal("200", hub.MoneyLabel.text);
        Assert.Equal(CurrencyManager.Convert(rows.Arms[0].Income1 + rows.Legs[0].Income1) + "/s", hub.IncomeLabel.text);
        Assert.False(hub.Saved.HasKey(SavedKeys.Money));
        Assert.Equal(1, arm.availibleTools);

        // The stick walks the player into the arm zone; with one machine open the player vanishes at once.
        var start = player.transform.position;
        hub.WalkWithStick("Arm", 20f);
        Assert.True(Vector3.Distance(start, player.transform.position) > 8f);
        Assert.Equal(Vector3.Zero, player.transform.localScale);
        Assert.DoesNotContain(hub.Game.Runtime.Objects.All, o => o.name.StartsWith("KagenBusinNoJustsu", StringComparison.Ordinal) && o.activeInHierarchy);
        Assert.False(hub.Ui.mainControl!.activeSelf);
        Assert.True(hub.Ui.trainingPopUp!.gameObject.activeSelf);
        Assert.True(arm.cam!.activeSelf);
        Assert.False(player.mainCam!.activeSelf);
        Assert.Equal(0, hub.Saved.GetInt(SavedKeys.FirstTimeIn, 1));
        var clone = Assert.Single(hub.Clones());
        Assert.Equal(("Arm0", bicep.transform), (clone.animName, clone.target));

        // The clone finds its way over the plaza's grid to its machine, turns round and trains.
        hub.WaitUntil(() => clone.startTraining, 10f, "the clone to reach its machine");
        Assert.Equal(NavMeshPathStatus.PathComplete, clone.agent!.pathStatus);
        Assert.True(Vector3.Distance(clone.transform.position, bicep.transform.position) <= Doppelganger.ArriveDistance);
        hub.Wait(0.6f);
        Assert.Equal(180f, clone.transform.localEulerAngles.Y, 1f);
        Assert.True(clone.tools!.tadonLeft!.gameObject.activeSelf);

        // Every repetition pays the machine's level-1 income and experience, saved at once.
        var money = game.money;
        var exp = player.exp;
        hub.Wait(CloneAnimatorFactory.RepetitionLength * 3);
        var reps = (player.exp - exp) / rows.Arms[0].Exp1;
        Assert.InRange(reps, 2, 4);
        Assert.Equal(money + reps * rows.Arms[0].Income1, game.money, 3);
        Assert.Equal(game.money, hub.Saved.GetFloat(SavedKeys.Money, -1f));
        Assert.Equal(player.exp, hub.Saved.GetInt(SavedKeys.ExpPlayer, -1));
        Assert.Equal(CurrencyManager.Convert(game.money), hub.MoneyLabel.text);
        var popUp = () => hub.Ui.mainUI!.children.Select(c => c.GetComponent<CollectInfo>()).FirstOrDefault(c => c is not null);
        hub.WaitUntil(() => popUp() is not null, CloneAnimatorFactory.RepetitionLength, "a repetition's pop-up");
        Assert.Equal(" " + CurrencyManager.Convert(rows.Arms[0].Income1), popUp()!.value!.text);
        var head = Camera.main!.WorldToScreenPoint(clone.head!.position);
        hub.Tick();
        Assert.True(Vector2.Distance(new(head.X, head.Y), new(popUp()!.transform.position.X, popUp()!.transform.position.Y)) < 60f, "the pop-up shows over the clone's head");

        // A tap trains at speed 5 for two seconds, five times as many repetitions; it is the tutorial's first step.
        exp = player.exp;
        hub.TapButton.onClick.Invoke();
        Assert.Equal(TutorialSteps.BuyUpgrade, TutorialController.currentState);
        hub.Tick();
        Assert.Equal(5f, clone.anim!.speed);
        hub.Wait(1.9f);
        Assert.Equal(5f, clone.anim.speed);
        Assert.InRange((player.exp - exp) / rows.Arms[0].Exp1, 7, 9);
        hub.Wait(0.2f);
        Assert.Equal(1f, clone.anim.speed);

        // Buying the next level charges its price, saves it, reports it and pays the clone more at once.
        Assert.True(bicep.upgradeBtn!.btn!.interactable);
        money = game.money;
        bicep.upgradeBtn.btn.onClick.Invoke();
        Assert.Equal(money - rows.Arms[0].Price1, game.money);
        Assert.Equal(game.money, hub.Saved.GetFloat(SavedKeys.Money, -1f));
        Assert.Equal((2, 2), (bicep.currentLevel, hub.Saved.GetInt(SavedKeys.Level("BicepCurl"), 0)));
        var upgrade = events[^1];
        Assert.Equal((AnalyticsNames.ButtonUpgrade, "Arms", "BicepCurl", 2L), (upgrade.Name, upgrade[AnalyticsNames.TypePart], upgrade[AnalyticsNames.TypeExercises], upgrade[AnalyticsNames.LevelButton]));
        Assert.Equal((rows.Arms[1].Income1, rows.Arms[1].Exp1), (clone.income, clone.exp));
        Assert.Equal(CurrencyManager.Convert(rows.Arms[1].Income1 + rows.Legs[0].Income1) + "/s", hub.IncomeLabel.text);
        Assert.Equal(2, hub.Saved.GetInt(SavedKeys.LevelArms, 0));
        Assert.Equal(TutorialSteps.FirstLevelUp, TutorialController.currentState);

        // Level 2 comes at the first threshold; the surplus is kept and the tutorial holds experience back.
        hub.TapUntil(() => player.level == 2, 60f, "level 2");
        Assert.Equal((0, 0), (player.exp, hub.Saved.GetInt(SavedKeys.ExpPlayer, -1)));
        Assert.Equal(2, hub.Saved.GetInt(SavedKeys.LevelPlayer, 0));
        Assert.Equal($"0 / {player.maxExp[2]}", hub.Status.exp!.text);
        Assert.Equal(TutorialSteps.FreeAutoClick, TutorialController.currentState);
        money = game.money;
        hub.Wait(CloneAnimatorFactory.RepetitionLength * 2);
        Assert.Equal(0, player.exp);
        Assert.True(game.money > money);

        // The free auto-tap ends that step and holds speed 5.
        hub.Game.Find<BoosterManager>().AutoClickBtn();
        Assert.Equal(TutorialSteps.SecondLevelUp, TutorialController.currentState);
        hub.Tick();
        Assert.Equal(5f, clone.anim.speed);

        // Level 3 opens the body zone's first machine: the fight zone shows first, then the machine grows.
        hub.TapUntil(() => player.level == 3, 60f, "level 3");
        var unlock = Assert.Single(events, e => e.Name == AnalyticsNames.NewExercise);
        Assert.Equal((2L, 1L, 0L), (unlock[AnalyticsNames.LevelArm], unlock[AnalyticsNames.LevelLeg], unlock[AnalyticsNames.LevelBody]));
        Assert.Equal((true, 1, Vector3.Zero), (chestPress.unlocked, chestPress.currentLevel, chestPress.transform.localScale));
        Assert.Equal(CurrencyManager.Convert(rows.Arms[1].Income1 + rows.Legs[0].Income1 + rows.Body[0].Income1) + "/s", hub.IncomeLabel.text);
        Assert.False(hub.Ui.trainingPopUp.gameObject.activeSelf);
        Assert.True(ShowPopUpFIghting.CamFocusFightManager!.activeSelf);
        var body = hub.Zone("Body");
        Assert.False(body.cam!.activeSelf);
        hub.Wait(3.05f);
        Assert.True(body.cam.activeSelf);
        Assert.False(ShowPopUpFIghting.CamFocusFightManager.activeSelf);
        var sounds = hub.Game.Runtime.Audio.History.Count;
        hub.Wait(1f);
        Assert.Contains(hub.Game.Runtime.Audio.History.Skip(sounds), p => p.clip == SoundManager.instance!.clips[4].name);
        hub.Wait(1.1f);
        Assert.Equal(WorldLayout.MachineScale, chestPress.transform.localScale);
        hub.Wait(2f);
        Assert.True(hub.Ui.trainingPopUp.gameObject.activeSelf);
        Assert.False(body.cam.activeSelf);
        Assert.Single(hub.Clones());

        // Back: the clone walks home and pays nothing more; the player waits hidden at the centre.
        arm.panelTool!.GetComponentInChildren<Button>()!.onClick.Invoke();
        money = game.money;
        Assert.Empty(game.animDopp);
        Assert.Equal((false, false), (arm.panelTool.activeSelf, arm.inUse));
        Assert.Equal(arm.center!.position, player.transform.position);
        Assert.Equal(Vector3.Zero, player.transform.localScale);
        hub.WaitUntil(() => clone.destroyed, 10f, "the clone to walk back");
        Assert.Equal(money, game.money);
        Assert.Equal((0, false), (game.countDopp, player.isTraining));
        Assert.Equal(new Vector3(0.25f, 0.25f, 0.25f), player.transform.localScale);
        Assert.Equal(AnimNames.Rage, player.anim!.currentStateName);
        Assert.True(player.mainCam.activeSelf);
        Assert.False(arm.cam.activeSelf);

        // The flex ends in the grow sequence, which gives back the size and the main controls.
        hub.WaitUntil(() => hub.Ui.mainControl.activeSelf, 6f, "the grow sequence to hand the controls back");
        Assert.Equal(GameManager.CheckScale(player.levelPlayer), player.transform.localScale.X, 3);
        Assert.False(player.subCam!.activeSelf);

        // What the save holds now.
        var saved = hub.Saved;
        Assert.Equal(game.money, saved.GetFloat(SavedKeys.Money, -1f));
        Assert.Equal((3, player.exp), (saved.GetInt(SavedKeys.LevelPlayer, 0), saved.GetInt(SavedKeys.ExpPlayer, -1)));
        Assert.Equal((2, 1, 1), (saved.GetInt(SavedKeys.LevelArms, 0), saved.GetInt(SavedKeys.LevelLegs, 0), saved.GetInt(SavedKeys.LevelBody, 0)));
        Assert.Equal((1, game.dataChar!.Sheet1[0].LevelMuscle), (saved.GetInt(SavedKeys.LevelGrow, 0), saved.GetInt(SavedKeys.LevelMuscle, -1)));
        Assert.Equal((2, TutorialSteps.EnterFightZone), (saved.GetInt(SavedKeys.Level("BicepCurl"), 0), saved.GetInt(SavedKeys.CurrentTut, 0)));
        Assert.False(saved.HasKey(SavedKeys.Level("ChestPress")));
        Assert.False(saved.HasKey(SavedKeys.CurrentTools("Arm0")));
    }
}
