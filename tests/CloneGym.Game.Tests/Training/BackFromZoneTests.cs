using System.Numerics;
using CloneGym.Engine.UI;
using CloneGym.Game.Core;
using CloneGym.Game.Scenes.World;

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
        hub.WaitUntil(() => hub.Clones().Count == zone.availibleTools && hub.Clones().All(c => c.startTraining), 10f, "the clones to train");

        zone.panelTool!.GetComponentInChildren<Button>()!.onClick.Invoke();
        hub.WaitUntil(() => !hub.Player.isTraining, 15f, "the clones to come home");
        hub.WaitUntil(() => hub.Ui.mainControl!.activeSelf, 6f, "the grow sequence to hand the controls back");

        // The re-entry came a few seconds after the grow sequence: wait past it.
        hub.Wait(3f);
        var local = zone.transform.InverseTransformPoint(hub.Player.transform.position);
        Assert.False(hub.Player.isTraining);
        Assert.True(local.Z < -WorldLayout.ZoneSize / 2f, $"the player stands at local z {local.Z}, inside the zone");
        Assert.True(local.Z > -WorldLayout.ZoneSize / 2f - 4f, $"the player stands at local z {local.Z}, far from the zone");
        Assert.True(Vector3.Dot(hub.Player.transform.forward, zone.transform.forward) < -0.99f, "the player faces away from the zone");
        Assert.True(hub.Ui.mainControl!.activeSelf);
        Assert.False(hub.Ui.trainingPopUp!.gameObject.activeSelf);
        Assert.False(zone.panelTool.activeSelf);
        Assert.False(zone.inUse);

        // Walking on, away from the zone toward the plaza's middle: straight back, the arm zone
        // has the ring's roped side behind it.
        var from = hub.Player.transform.position;
        var away = Vector2.Normalize(new Vector2(-from.X, -from.Z));
        Assert.True(away.X * zone.transform.forward.X + away.Y * zone.transform.forward.Z < 0f, "the plaza's middle lies away from the zone");
        hub.Joystick.overrideDirection = away;
        hub.Wait(1f);
        hub.Joystick.overrideDirection = null;
        Assert.True(Vector3.Distance(from, hub.Player.transform.position) > 3f, "the player walks away");
        Assert.False(hub.Player.isTraining);
        Assert.True(hub.Ui.mainControl.activeSelf);
    }
}
