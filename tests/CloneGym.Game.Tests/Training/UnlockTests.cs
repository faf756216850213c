/*
 * Checks how the zones of the training hub open their machines, both from a saved level when the
 * hub starts and from a level gained in play. Each test builds its own TrainingHub, whose save
 * callback sets the levels it starts from, then drives it with Player.UpdateExp or Zone.Unlock and
 * moves time on with Wait. Results are read from the machine's unlocked flag, level, scale and
 * active state, and from the zone's tool count and camera. The waits follow the stages of the
 * reveal, seen at about 2 and 4 seconds, so a change to its timing has to be matched here.
 */
using System.Numerics;
using CloneGym.Game.Core;
using CloneGym.Game.Fight;

namespace CloneGym.Game.Tests.Training;

public sealed class UnlockTests
{
    [Fact]
    public void Machines_already_earned_open_silently_when_the_hub_starts()
    {
        using var hub = new TrainingHub(save: s =>
        {
            s.SetInt(SavedKeys.LevelPlayer, 5);
            // The 7 tells a loaded level apart from the 1 that a machine gets when it opens in
            // play.
            s.SetInt(SavedKeys.Level("BenchCurl"), 7);
        });
        var bench = hub.Machine("BenchCurl");
        var arm = hub.Zone("Arm");

        Assert.Equal(2, arm.availibleTools);
        Assert.True(bench.gameObject.activeSelf);
        Assert.Equal((true, 7), (bench.unlocked, bench.currentLevel));
        Assert.Equal(CloneGym.Game.Scenes.World.WorldLayout.MachineScale, bench.transform.localScale);
        // The reveal in play switches this camera on, so a camera that is off shows that the start
        // skipped the reveal.
        Assert.False(arm.cam!.activeSelf);
        Assert.False(hub.Machine("HammerCurl").gameObject.activeSelf);
        Assert.Equal(0, hub.Machine("HammerCurl").currentLevel);
    }

    [Fact]
    public void A_level_up_reveals_the_new_machine_in_stages()
    {
        using var hub = new TrainingHub(save: s => s.SetInt(SavedKeys.LevelPlayer, 4));
        var bench = hub.Machine("BenchCurl");
        var arm = hub.Zone("Arm");
        var popUp = hub.Ui.trainingPopUp!.gameObject;
        popUp.SetActive(true);
        // Read while the machine is still hidden, because the reveal sets the scale to zero and
        // this value would be lost.
        var rest = bench.transform.localScale;
        Assert.False(bench.gameObject.activeSelf);

        // maxExp is indexed by the current level, so maxExp[4] takes a level 4 player to 5, the
        // level at which BenchCurl opens.
        hub.Player.UpdateExp(hub.Player.maxExp[4]);
        Assert.Equal(5, hub.Player.level);
        Assert.Equal(2, arm.availibleTools);
        Assert.True(bench.gameObject.activeSelf);
        Assert.Equal((true, 1), (bench.unlocked, bench.currentLevel));
        // No time has passed yet: the unlock, the count and the zero scale come from the UpdateExp
        // call itself, and only the growth needs frames.
        Assert.Equal(Vector3.Zero, bench.transform.localScale);
        Assert.False(popUp.activeSelf);
        Assert.True(arm.cam!.activeSelf);

        // The machine grows back to the squashed scale it was built at, which is the reveal's target.
        hub.Wait(2.1f);
        Assert.Equal(rest, bench.transform.localScale);
        Assert.Equal(new Vector3(0.1f, 10f, 0.1f), rest);
        Assert.Contains(hub.Game.Runtime.Objects.All, o => o.name.StartsWith("UnlockEff", StringComparison.Ordinal) && o.activeInHierarchy);

        // At 4.1 seconds in total the zone camera has let go and the pop-up hidden for the reveal
        // is back.
        hub.Wait(2f);
        Assert.True(popUp.activeSelf);
        Assert.False(arm.cam.activeSelf);
        // The player never walked into the zone, so the unlock must not bring out a clone.
        Assert.Empty(hub.Clones());
    }

    [Fact]
    public void Reaching_level_three_shows_the_fight_zone_before_the_body_machine()
    {
        using var hub = new TrainingHub(save: s => s.SetInt(SavedKeys.LevelPlayer, 2));
        var body = hub.Zone("Body");
        var fightCam = ShowPopUpFIghting.CamFocusFightManager!;
        var fightIcon = ShowPopUpFIghting.iconFight!;
        Assert.False(fightIcon.activeSelf);

        hub.Player.UpdateExp(hub.Player.maxExp[2]);
        Assert.True(fightCam.activeSelf);
        Assert.True(fightIcon.activeSelf);
        // Level three triggers both the fight zone and the body machine; the cameras take turns,
        // so Body's has to stay off while the fight camera is on.
        Assert.False(body.cam!.activeSelf);

        hub.Wait(3.05f);
        Assert.False(fightCam.activeSelf);
        Assert.True(fightIcon.activeSelf);
        Assert.True(body.cam.activeSelf);
        Assert.True(hub.Machine("ChestPress").unlocked);
    }

    [Fact]
    public void The_fight_icon_shows_from_the_start_once_level_three_is_reached()
    {
        using var hub = new TrainingHub(save: s => s.SetInt(SavedKeys.LevelPlayer, 3));

        Assert.True(ShowPopUpFIghting.iconFight!.activeSelf);
        Assert.False(ShowPopUpFIghting.CamFocusFightManager!.activeSelf);
        // The ring's own icon and camera, not copies beside it.
        var ring = ShowPopUpFIghting.iconFight!.GetComponentInParent<ShowPopUpFIghting>()!;
        Assert.Same(ring.transform, ShowPopUpFIghting.CamFocusFightManager!.transform.parent);
    }

    [Fact]
    public void A_machine_unlocked_while_training_there_gets_a_clone_when_it_has_grown()
    {
        using var hub = new TrainingHub(save: s => s.SetInt(SavedKeys.LevelPlayer, 4));
        hub.WalkInto("Arm");
        hub.Wait(0.2f);
        Assert.Single(hub.Clones());

        hub.Player.UpdateExp(hub.Player.maxExp[4]);
        // At 1.5 seconds the machine is still growing and the count must stay at one; 0.6 seconds
        // later it has grown and the second clone is there.
        hub.Wait(1.5f);
        Assert.Single(hub.Clones());

        hub.Wait(0.6f);
        var clones = hub.Clones();
        Assert.Equal(2, clones.Count);
        Assert.Equal(2, hub.Manager.countDopp);
        Assert.Equal(2, hub.Manager.animDopp.Count);
        Assert.Contains(clones, c => c.animName == "Arm1" && c.target == hub.Machine("BenchCurl").transform);

        hub.Wait(2f);
        // The player is still training here, so the camera stays on after 4.1 seconds, whereas
        // with nobody in the zone the reveal has switched it off by then.
        Assert.True(hub.Zone("Arm").cam!.activeSelf);
    }

    [Fact]
    public void Of_two_machines_opening_at_the_same_level_only_the_first_opens()
    {
        using var hub = new TrainingHub(save: s => s.SetInt(SavedKeys.LevelPlayer, 4));
        // Creates a tie with BenchCurl at level 5. Unlock takes one machine per call, so the tool
        // count ends at 2 and not 3.
        hub.Machine("HammerCurl").levelUnlock = 5;

        hub.Zone("Arm").Unlock(5);

        Assert.Equal(2, hub.Zone("Arm").availibleTools);
        Assert.True(hub.Machine("BenchCurl").unlocked);
        Assert.False(hub.Machine("HammerCurl").unlocked);
        Assert.False(hub.Machine("HammerCurl").gameObject.activeSelf);
    }

    [Fact]
    public void A_level_that_opens_nothing_in_a_zone_leaves_it_alone()
    {
        using var hub = new TrainingHub();
        var leg = hub.Zone("Leg");

        leg.Unlock(5);
        // Gives a reveal started by mistake time to show before the camera is checked.
        hub.Wait(0.5f);

        Assert.Equal(1, leg.availibleTools);
        Assert.False(leg.cam!.activeSelf);
    }
}
