/*
 * Plays one new game from its first frame to the first return from training, as a chain of Story
 * steps over a single TrainingHub. Each step starts from the state the one before it left, so the
 * steps cannot be reordered or run alone; the clone found in the second step, for example, is used
 * until it is destroyed. Expected pay, prices and experience are read from the Data tables, so the
 * story follows changes to them. RepetitionGaps supplies the timing by counting frames between
 * changes of the player's experience.
 */
using System.Numerics;
using CloneGym.Engine.Content;
using CloneGym.Engine.Navigation;
using CloneGym.Engine.Rendering;
using CloneGym.Engine.UI;
using CloneGym.Game.Ads;
using CloneGym.Game.Core;
using CloneGym.Game.Fight;
using CloneGym.Game.Player;
using CloneGym.Game.Scenes;
using CloneGym.Game.Scenes.Training;
using CloneGym.Game.Scenes.World;
using CloneGym.Game.Tests.Support;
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
        // The lists start at zero while levels start at one: Arms[0] is an arm machine at level 1
        // and Arms[1] the same machine after one purchase.
        var rows = Resources.Load<Data>(Data.ResourcePath);
        var player = hub.Player;
        var game = hub.Manager;
        var arm = hub.Zone("Arm");
        var bicep = hub.Machine("BicepCurl");
        var chestPress = hub.Machine("ChestPress");
        var events = AnalyticsSession.Current.Events;
        // Assigned in the second step and shared by the lambdas of the later ones.
        Doppelganger clone = null!;

        Story.Step("a fresh save shows 200 and the income of the two machines open at level 1", () =>
        {
            Assert.Equal("200", hub.MoneyLabel.text);
            Assert.Equal(CurrencyManager.Convert(rows.Arms[0].Income1 + rows.Legs[0].Income1) + "/s", hub.IncomeLabel.text);
            Assert.False(hub.Saved.HasKey(SavedKeys.Money));
            Assert.Equal(1, arm.availibleTools);
        });

        Story.Step("the stick walks the player into the arm zone, where with one machine it vanishes at once", () =>
        {
            hub.WalkWithStick("Arm", 20f);
            var local = arm.transform.InverseTransformPoint(player.transform.position);
            // The zone can react as soon as the player's edge touches it, so the centre may still
            // be outside by one body radius.
            var reach = (WorldLayout.ZoneSize / 2f) + HubPlayerBuilder.Radius;
            Assert.True(MathF.Abs(local.X) < reach && MathF.Abs(local.Z) < reach, $"the player stands at {local}, clear of the zone");
            Assert.Equal(Vector3.Zero, player.transform.localScale);
            Assert.DoesNotContain(hub.Game.Runtime.Objects.All, o => o.name.StartsWith("KagenBusinNoJustsu", StringComparison.Ordinal) && o.activeInHierarchy);
            Assert.False(hub.Ui.mainControl!.activeSelf);
            Assert.True(hub.Ui.trainingPopUp!.gameObject.activeSelf);
            Assert.True(arm.cam!.activeSelf);
            Assert.False(player.mainCam!.activeSelf);
            // The fallback of 1 differs from the expected 0, so a key that was never written
            // fails. The other reads of the save pick their fallbacks in the same way.
            Assert.Equal(0, hub.Saved.GetInt(SavedKeys.FirstTimeIn, 1));
            clone = Assert.Single(hub.Clones());
            Assert.Equal(("Arm0", bicep.transform), (clone.animName, clone.target));
        });

        Story.Step("the clone finds its way over the plaza's grid to its machine, turns round and trains", () =>
        {
            hub.WaitUntil(() => clone.startTraining, 10f, "the clone to reach its machine");
            Assert.Equal(NavMeshPathStatus.PathComplete, clone.agent!.pathStatus);
            Assert.True(Vector3.Distance(clone.transform.position, bicep.transform.position) <= Doppelganger.ArriveDistance);
            // Arriving and turning are separate: startTraining is already true while the clone
            // still turns, so the angle is read a little later.
            hub.Wait(0.6f);
            Assert.Equal(180f, clone.transform.localEulerAngles.Y, 1f);
            Assert.True(clone.tools!.dumbbellsLeft!.gameObject.activeSelf);
        });

        Story.Step("every repetition pays the machine's level-1 income and experience, saved at once", () =>
        {
            // The first gap runs from wherever the clip was; the next three are whole repetitions.
            var money = game.money;
            var exp = player.exp;
            var gaps = RepetitionGaps(hub, player, 4);
            // The helper returns at the fourth change of experience. A quotient above 4 would mean
            // that some frame paid more than one repetition.
            var reps = (player.exp - exp) / rows.Arms[0].Exp1;
            Assert.Equal(4, reps);
            // Seconds divided by the harness step give frames. One frame of slack is allowed
            // because a clip need not end exactly on a frame.
            Assert.All(gaps.Skip(1), gap => Assert.Equal(CloneAnimatorFactory.RepetitionLength / GameHarness.Step, gap, 1f));
            Assert.Equal(money + reps * rows.Arms[0].Income1, game.money, 3);
            Assert.Equal(game.money, hub.Saved.GetFloat(SavedKeys.Money, -1f));
            Assert.Equal(player.exp, hub.Saved.GetInt(SavedKeys.ExpPlayer, -1));
            Assert.Equal(CurrencyManager.Convert(game.money), hub.MoneyLabel.text);
        });

        Story.Step("each repetition pops its pay up over the clone's head", () =>
        {
            // The search runs anew on each call, since pop-ups come and go. Children without a
            // CollectInfo give null and are passed over.
            var popUp = () => hub.Ui.mainUI!.children.Select(c => c.GetComponent<CollectInfo>()).FirstOrDefault(c => c is not null);
            hub.WaitUntil(() => popUp() is not null, CloneAnimatorFactory.RepetitionLength, "a repetition's pop-up");
            Assert.Equal(" " + CurrencyManager.Convert(rows.Arms[0].Income1), popUp()!.value!.text);
            var head = Camera.main!.WorldToScreenPoint(clone.head!.position);
            hub.Tick();
            Assert.True(Vector2.Distance(new(head.X, head.Y), new(popUp()!.transform.position.X, popUp()!.transform.position.Y)) < 60f, "the pop-up shows over the clone's head");
        });

        Story.Step("a tap trains at speed 5 for two seconds, a repetition every fifth of the time; it is the tutorial's first step", () =>
        {
            hub.TapButton.onClick.Invoke();
            Assert.Equal(1, TutorialController.currentState);
            // The tap sets the speed-up going, but the animator's speed is checked only after a
            // frame has run.
            hub.Tick();
            Assert.Equal(5f, clone.anim!.speed);
            // Six fast repetitions have to fit inside the tap's window, as the speed must still be
            // 5 after them.
            var gaps = RepetitionGaps(hub, player, 6);
            Assert.All(gaps.Skip(1), gap => Assert.Equal(CloneAnimatorFactory.RepetitionLength / SpamClickTilldie.FastSpeed / GameHarness.Step, gap, 1f));
            Assert.Equal(5f, clone.anim.speed);
            hub.WaitUntil(() => clone.anim.speed == 1f, SpamClickTilldie.Window, "the speed-up to end");
            Assert.Equal(0f, hub.Tap.temp, 0.0001f);
        });

        Story.Step("buying the next level charges its price, saves it, reports it and pays the clone more at once", () =>
        {
            Assert.True(bicep.upgradeBtn!.btn!.interactable);
            // No frame runs between this read and the checks, so no repetition can pay in between
            // and the price can be compared exactly.
            var money = game.money;
            bicep.upgradeBtn.btn.onClick.Invoke();
            Assert.Equal(money - rows.Arms[0].Price1, game.money);
            Assert.Equal(game.money, hub.Saved.GetFloat(SavedKeys.Money, -1f));
            Assert.Equal((2, 2), (bicep.currentLevel, hub.Saved.GetInt("levelBicepCurl", 0)));
            var upgrade = events[^1];
            // The number is written as a long because the event gives its values back as objects,
            // and a boxed int 2 does not equal a boxed long 2.
            Assert.Equal((AnalyticsNames.ButtonUpgrade, "Arms", "BicepCurl", 2L), (upgrade.Name, upgrade[AnalyticsNames.TypePart], upgrade[AnalyticsNames.TypeExercises], upgrade[AnalyticsNames.LevelButton]));
            Assert.Equal((rows.Arms[1].Income1, rows.Arms[1].Exp1), (clone.income, clone.exp));
            // The arm machine now counts with its second row and the leg machine still with its
            // first.
            Assert.Equal(CurrencyManager.Convert(rows.Arms[1].Income1 + rows.Legs[0].Income1) + "/s", hub.IncomeLabel.text);
            Assert.Equal(2, hub.Saved.GetInt(SavedKeys.LevelArms, 0));
            Assert.Equal(2, TutorialController.currentState);
        });

        Story.Step("level 2 comes at the first threshold; the surplus is kept and the tutorial holds experience back", () =>
        {
            hub.TapUntil(() => player.level == 2, 60f, "level 2");
            Assert.Equal((0, 0), (player.exp, hub.Saved.GetInt(SavedKeys.ExpPlayer, -1)));
            Assert.Equal(2, hub.Saved.GetInt(SavedKeys.LevelPlayer, 0));
            // maxExp is indexed by the level itself, unlike the table rows, which are indexed by
            // level minus one.
            Assert.Equal($"0 / {player.maxExp[2]}", hub.Status.exp!.text);
            Assert.Equal(3, TutorialController.currentState);
            var money = game.money;
            // Two whole repetitions are enough to show the difference: money rises, so the clone
            // is still being paid, while experience stays at zero.
            hub.Wait(CloneAnimatorFactory.RepetitionLength * 2);
            Assert.Equal(0, player.exp);
            Assert.True(game.money > money);
        });

        Story.Step("the free auto-tap ends that step and holds speed 5", () =>
        {
            hub.Game.Find<BoosterManager>().AutoClickBtn();
            Assert.Equal(4, TutorialController.currentState);
            hub.Tick();
            Assert.Equal(5f, clone.anim!.speed);
        });

        var body = hub.Zone("Body");
        Story.Step("level 3 opens the body zone's first machine: the fight zone shows first, then the machine grows", () =>
        {
            hub.TapUntil(() => player.level == 3, 60f, "level 3");
            var unlock = Assert.Single(events, e => e.Name == AnalyticsNames.NewExercise);
            // The event holds the group levels from before the chest press joined, so body is 0,
            // although the machine is already at level 1 and the income label below includes it.
            Assert.Equal((2L, 1L, 0L), (unlock[AnalyticsNames.LevelArm], unlock[AnalyticsNames.LevelLeg], unlock[AnalyticsNames.LevelBody]));
            Assert.Equal((true, 1, Vector3.Zero), (chestPress.unlocked, chestPress.currentLevel, chestPress.transform.localScale));
            Assert.Equal(CurrencyManager.Convert(rows.Arms[1].Income1 + rows.Legs[0].Income1 + rows.Body[0].Income1) + "/s", hub.IncomeLabel.text);
            Assert.False(hub.Ui.trainingPopUp!.gameObject.activeSelf);
            Assert.True(ShowPopUpFIghting.CamFocusFightManager!.activeSelf);
            Assert.False(body.cam!.activeSelf);
            // The reveal is sampled along one timeline: the body camera is on at 3.05 seconds, the
            // sound has played by 4.05, the machine has its full size at 5.15, and the training
            // panel is back at 7.15.
            hub.Wait(3.05f);
            Assert.True(body.cam.activeSelf);
            Assert.False(ShowPopUpFIghting.CamFocusFightManager.activeSelf);
            // Counting the history first limits the search to sounds played during the next
            // second.
            var sounds = hub.Game.Runtime.Audio.History.Count;
            hub.Wait(1f);
            Assert.Contains(hub.Game.Runtime.Audio.History.Skip(sounds), p => p.clip == SoundManager.instance!.clips[4].name);
            hub.Wait(1.1f);
            Assert.Equal(WorldLayout.MachineScale, chestPress.transform.localScale);
            hub.Wait(2f);
            Assert.True(hub.Ui.trainingPopUp.gameObject.activeSelf);
            Assert.False(body.cam.activeSelf);
            Assert.Single(hub.Clones());
        });

        Story.Step("Back: the clone walks home and pays nothing more; the player waits hidden just outside the zone", () =>
        {
            arm.panelTool!.GetComponentInChildren<Button>()!.onClick.Invoke();
            // Read right after the click, so a payment made while the clone walks home would show
            // up as a difference once it is gone.
            var money = game.money;
            Assert.Empty(game.animDopp);
            Assert.Equal((false, false), (arm.panelTool.activeSelf, arm.inUse));
            Assert.Equal(arm.exit!.position, player.transform.position);
            Assert.Equal(Vector3.Zero, player.transform.localScale);
            hub.WaitUntil(() => clone.destroyed, 10f, "the clone to walk back");
            Assert.Equal(money, game.money);
            Assert.Equal((0, false), (game.countDopp, player.isTraining));
            // The player reappears at a quarter of normal size, and only when the clone is gone.
            // The flex plays at this size before the grow sequence raises it.
            Assert.Equal(new Vector3(0.25f, 0.25f, 0.25f), player.transform.localScale);
            Assert.Equal(AnimNames.Rage, player.anim!.currentStateName);
            Assert.True(player.mainCam!.activeSelf);
            Assert.False(arm.cam!.activeSelf);
        });

        Story.Step("the flex ends in the grow sequence, which gives back the size and the main controls", () =>
        {
            hub.WaitUntil(() => hub.Ui.mainControl!.activeSelf, 6f, "the grow sequence to hand the controls back");
            // The final size comes from the power level in levelPlayer, not from the experience
            // level in level, which is 3 by now.
            Assert.Equal(CharacterScale.For(player.levelPlayer), player.transform.localScale.X, 3);
            Assert.False(player.progression!.subCam!.activeSelf);
        });

        Story.Step("the save holds the money, the levels, the exercise and the tutorial step", () =>
        {
            var saved = hub.Saved;
            Assert.Equal(game.money, saved.GetFloat(SavedKeys.Money, -1f));
            Assert.Equal((3, player.exp), (saved.GetInt(SavedKeys.LevelPlayer, 0), saved.GetInt(SavedKeys.ExpPlayer, -1)));
            Assert.Equal((2, 1, 1), (saved.GetInt(SavedKeys.LevelArms, 0), saved.GetInt(SavedKeys.LevelLegs, 0), saved.GetInt(SavedKeys.LevelBody, 0)));
            Assert.Equal((1, game.dataChar!.Sheet1[0].LevelMuscle), (saved.GetInt(SavedKeys.LevelGrow, 0), saved.GetInt(SavedKeys.LevelMuscle, -1)));
            Assert.Equal((2, 5), (saved.GetInt("levelBicepCurl", 0), saved.GetInt(SavedKeys.CurrentTut, 0)));
            // Unlocking alone writes no level key for the machine, whereas the purchase wrote
            // levelBicepCurl. The body group's total of 1 is saved all the same.
            Assert.False(saved.HasKey("levelChestPress"));
            Assert.False(saved.HasKey("currentToolsArm0"));
        });
    }

    /// <summary>Ticks through <paramref name="count"/> paid repetitions and gives the frames between them.</summary>
    private static List<int> RepetitionGaps(TrainingHub hub, CharacterControl player, int count)
    {
        // A change in experience is what marks a paid repetition, so this works only while
        // experience is being granted; when the tutorial holds it back, the frame limit below ends
        // the loop. The first gap starts in the middle of a clip, which is why callers skip it.
        var gaps = new List<int>();
        var last = player.exp;
        var frames = 0;
        while (gaps.Count < count)
        {
            hub.Tick();
            frames++;
            // The counter restarts after each payment, so the limit applies to one gap and not to
            // the whole run.
            Assert.True(frames < 200, "no repetition paid for 200 frames");
            if (player.exp != last)
            {
                gaps.Add(frames);
                frames = 0;
                last = player.exp;
            }
        }

        return gaps;
    }
}
