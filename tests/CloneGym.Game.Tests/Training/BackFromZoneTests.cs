/*
 * Sends the player into a training zone and out again through the zone's panel button, then checks
 * that controls, zone and player are left ready for the next move. The tests of that way out share
 * a path: build a hub from a saved level, walk in by stick, wait until the open machines all have
 * a training clone, invoke the button, wait for isTraining to drop, then for mainControl to
 * return. The order of the two waits matters, because the grow sequence between them is where
 * input and pauses are injected. The last test hides the controls by hand instead and checks the
 * entry rule alone.
 */
using System.Numerics;
using CloneGym.Engine.Input;
using CloneGym.Engine.UI;
using CloneGym.Game.Core;
using CloneGym.Game.Scenes.World;
using CloneGym.Game.Tests.Ui;

namespace CloneGym.Game.Tests.Training;

public sealed class BackFromZoneTests
{
    [Theory]
    [InlineData("Arm", 3)]
    [InlineData("Leg", 3)]
    [InlineData("Body", 3)]
    [InlineData("Body", 12)]
    public void Back_leaves_the_player_just_outside_the_zone_facing_away_free_to_walk_under_the_hub_controls(string name, int level)
    {
        // Level 3 opens one machine in each zone, level 12 all three of the body zone.
        using var hub = new TrainingHub(save: s => s.SetInt(SavedKeys.LevelPlayer, level));
        var zone = hub.Zone(name);
        hub.WalkWithStick(name, 20f);
        // Both halves are needed: All is true for an empty list, so it would pass before the first
        // clone appears, while the count alone would pass with clones still walking to their
        // machines.
        hub.WaitUntil(() => hub.Clones().Count == zone.availibleTools && hub.Clones().All(c => c.startTraining), 10f, "the clones to train");

        zone.panelTool!.GetComponentInChildren<Button>()!.onClick.Invoke();
        hub.WaitUntil(() => !hub.Player.isTraining, 15f, "the clones to come home");
        hub.WaitUntil(() => hub.Ui.mainControl!.activeSelf, 6f, "the grow sequence to hand the controls back");

        // The re-entry came a few seconds after the grow sequence: wait past it.
        hub.Wait(3f);
        // In the zone's own space the same limits serve each zone, however it is placed or turned
        // on the plaza.
        var local = zone.transform.InverseTransformPoint(hub.Player.transform.position);
        Assert.False(hub.Player.isTraining);
        // The way out is on the zone's negative z side, with the edge at minus half of ZoneSize.
        // This check and the next one leave a strip four units deep in which the player may stand.
        Assert.True(local.Z < -WorldLayout.ZoneSize / 2f, $"the player stands at local z {local.Z}, inside the zone");
        Assert.True(local.Z > -WorldLayout.ZoneSize / 2f - 4f, $"the player stands at local z {local.Z}, far from the zone");
        // Two unit vectors pointing opposite ways have a dot product of -1, so -0.99 allows the
        // player to be about 8 degrees off.
        Assert.True(Vector3.Dot(hub.Player.transform.forward, zone.transform.forward) < -0.99f, "the player faces away from the zone");
        Assert.True(hub.Ui.mainControl!.activeSelf);
        Assert.False(hub.Ui.trainingPopUp!.gameObject.activeSelf);
        Assert.False(zone.panelTool.activeSelf);
        Assert.False(zone.inUse);

        // Walking on, away from the zone toward the plaza's middle: straight back, the arm zone
        // has the ring's roped side behind it.
        var from = hub.Player.transform.position;
        // Negating the position gives the direction to the world's origin; ground X and Z become
        // the stick's X and Y.
        var away = Vector2.Normalize(new Vector2(-from.X, -from.Z));
        // Checks the test's own premise: a negative dot product means the walk goes against the
        // zone's forward, so the stick itself cannot carry the player back in.
        Assert.True(away.X * zone.transform.forward.X + away.Y * zone.transform.forward.Z < 0f, "the plaza's middle lies away from the zone");
        hub.Joystick.overrideDirection = away;
        hub.Wait(1f);
        hub.Joystick.overrideDirection = null;
        Assert.True(Vector3.Distance(from, hub.Player.transform.position) > 3f, "the player walks away");
        Assert.False(hub.Player.isTraining);
        Assert.True(hub.Ui.mainControl.activeSelf);
    }

    /// <summary>
    /// Arm and leg each have a machine open at level 1, but the body zone's first one opens at
    /// level 3, hence the higher level in the last row.
    /// </summary>
    [Theory]
    [InlineData("Arm", "Leg", 1)]
    [InlineData("Leg", "Arm", 1)]
    [InlineData("Arm", "Body", 3)]
    public void After_Back_from_one_zone_the_next_zone_takes_the_player_in(string first, string second, int level)
    {
        using var hub = new TrainingHub(save: s => s.SetInt(SavedKeys.LevelPlayer, level));
        var zone = hub.Zone(first);
        hub.WalkWithStick(first, 20f);
        hub.WaitUntil(() => hub.Clones().Count == zone.availibleTools && hub.Clones().All(c => c.startTraining), 10f, "the clones to train");
        zone.panelTool!.GetComponentInChildren<Button>()!.onClick.Invoke();
        hub.WaitUntil(() => !hub.Player.isTraining, 15f, "the clones to come home");
        hub.WaitUntil(() => hub.Ui.mainControl!.activeSelf, 6f, "the grow sequence to hand the controls back");

        var next = hub.Zone(second);
        hub.WalkWithStick(second, 30f);
        // The count is held against the second zone's machines, so a clone left over from the
        // first zone would make it too high and the wait would run out.
        hub.WaitUntil(() => hub.Clones().Count == next.availibleTools && hub.Clones().All(c => c.startTraining), 10f, "the second zone's clones to train");
        Assert.True(hub.Ui.trainingPopUp!.gameObject.activeSelf);
        Assert.False(hub.Ui.mainControl!.activeSelf);
        Assert.True(next.inUse);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void Neither_the_charge_key_nor_the_stick_during_the_grow_after_Back_keeps_the_controls_away(bool charge, bool stick)
    {
        using var hub = new TrainingHub(save: s => s.SetInt(SavedKeys.LevelPlayer, 12));
        var zone = hub.Zone("Body");
        hub.WalkWithStick("Body", 20f);
        hub.WaitUntil(() => hub.Clones().Count == zone.availibleTools && hub.Clones().All(c => c.startTraining), 10f, "the clones to train");
        zone.panelTool!.GetComponentInChildren<Button>()!.onClick.Invoke();
        hub.WaitUntil(() => !hub.Player.isTraining, 15f, "the clones to come home");

        // The flex has begun: the charge key pressed and the stick held back toward the zone.
        if (charge)
        {
            hub.Game.Runtime.Input.PressKey(KeyCode.A);
        }

        if (stick)
        {
            // Centre minus player points into the zone. Height is dropped before normalising, so
            // the stick gets a full-length push on the ground whatever the distance.
            var back = zone.center!.position - hub.Player.transform.position;
            hub.Joystick.overrideDirection = Vector2.Normalize(new Vector2(back.X, back.Z));
        }

        hub.WaitUntil(() => hub.Ui.mainControl!.activeSelf, 6f, "the grow sequence to hand the controls back");
        // The stick is released before another frame runs. With the controls back, a push toward
        // the zone would be a real walk in and would fail the two checks below.
        hub.Joystick.overrideDirection = null;
        Assert.False(hub.Player.isTraining);
        Assert.False(zone.inUse);
    }

    [Theory]
    [InlineData(0.3f)]
    [InlineData(2f)]
    public void Pausing_during_the_flex_or_the_grow_after_Back_holds_the_sequence_and_resuming_hands_the_controls_back(float after)
    {
        // A long soak's only spells of hidden controls outside training were a pause menu left
        // open during this sequence; once it closes, the sequence must finish as if never paused.
        using var hub = new TrainingHub(save: s => s.SetInt(SavedKeys.LevelPlayer, 12));
        var zone = hub.Zone("Body");
        hub.WalkWithStick("Body", 20f);
        hub.WaitUntil(() => hub.Clones().Count == zone.availibleTools && hub.Clones().All(c => c.startTraining), 10f, "the clones to train");
        zone.panelTool!.GetComponentInChildren<Button>()!.onClick.Invoke();
        hub.WaitUntil(() => !hub.Player.isTraining, 15f, "the clones to come home");
        // The delay picks the stage that gets paused: 0.3 seconds stops the sequence soon after
        // the flex begins, 2 seconds further along.
        hub.Wait(after);

        HudKeysTests.Press(hub.Game, KeyCode.Escape);
        // The scale is read after the key press, so growth during the press itself does not count.
        // Ten seconds is longer than the six the sequence is given elsewhere, so one that ran on
        // under the pause would show the controls and fail.
        var scale = hub.Player.transform.localScale;
        hub.Wait(10f);
        Assert.False(hub.Ui.mainControl!.activeSelf);
        Assert.Equal(scale, hub.Player.transform.localScale);

        HudKeysTests.Press(hub.Game, KeyCode.Escape);
        hub.WaitUntil(() => hub.Ui.mainControl!.activeSelf, 6f, "the grow sequence to hand the controls back after the pause");
        Assert.False(hub.Player.isTraining);
        Assert.False(zone.inUse);
    }

    [Fact]
    public void A_zone_does_not_take_in_a_player_whose_controls_are_hidden_and_does_once_they_are_back()
    {
        // The controls are hidden while the player grows after training; a grown body reaching
        // into the trigger it was just put outside of is no walk into the zone.
        using var hub = new TrainingHub(save: s => s.SetInt(SavedKeys.LevelPlayer, 3));
        // Hiding the controls directly recreates the state of the grow sequence without a whole
        // training session before it.
        hub.Ui.mainControl!.SetActive(false);
        hub.WalkInto("Body");
        hub.Wait(0.5f);
        Assert.False(hub.Player.isTraining);
        Assert.False(hub.Zone("Body").inUse);

        hub.Ui.mainControl.SetActive(true);
        // Puts the player nine units from the zone's centre on the side where players leave, so
        // that the second attempt is a new approach by stick and not a body already standing in
        // the zone.
        hub.Player.transform.position = hub.Zone("Body").transform.TransformPoint(new Vector3(0f, 0f, -9f));
        hub.Tick();
        hub.WalkWithStick("Body", 10f);
        Assert.True(hub.Zone("Body").inUse);
    }
}
