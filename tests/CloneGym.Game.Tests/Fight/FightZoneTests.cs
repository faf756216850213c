using System.Numerics;
using CloneGym.Engine.Core;
using CloneGym.Engine.UI;
using CloneGym.Game.Core;
using CloneGym.Game.Fight;
using CloneGym.Game.Tests.Training;
using CloneGym.Sdk.Analytics;

namespace CloneGym.Game.Tests.Fight;

public sealed class FightZoneTests
{
    [Fact]
    public void Below_level_three_the_closed_ring_gives_no_popup_no_sound_and_no_event()
    {
        using var hub = new TrainingHub(save: s => s.SetInt(SavedKeys.LevelPlayer, 2));
        var zone = hub.FightReveal;
        var sounds = hub.Game.Runtime.Audio.History.Count;

        StepIntoRing(hub);

        Assert.False(zone.popUp!.activeSelf);
        Assert.True(hub.Ui.mainControl!.activeSelf);
        Assert.DoesNotContain(hub.Game.Runtime.Audio.History.Skip(sounds), p => p.clip == zone.hey!.name);
        Assert.DoesNotContain(AnalyticsSession.Current.Events, e => e.Name == AnalyticsNames.OpenFightInfo);
    }

    [Fact]
    public void Walking_in_greets_the_player_opens_the_board_and_walking_out_closes_it_and_gives_the_controls_back()
    {
        using var hub = new TrainingHub(save: s => s.SetInt(SavedKeys.LevelPlayer, 3));
        hub.Saved.SetInt("levelArms", 4);
        hub.Saved.SetInt("levelLegs", 5);
        hub.Saved.SetInt("LevelBody", 6);
        var zone = hub.FightReveal;
        var rest = zone.footPlane!.localScale;
        var sounds = hub.Game.Runtime.Audio.History.Count;

        // In: the shout, the event with the three levels, the controls gone, the board up, the marker grown.
        StepIntoRing(hub);
        hub.Wait(0.6f);
        Assert.Single(hub.Game.Runtime.Audio.History.Skip(sounds), p => p.clip == zone.hey!.name);
        var opened = Assert.Single(AnalyticsSession.Current.Events, e => e.Name == AnalyticsNames.OpenFightInfo);
        Assert.Equal((4L, 5L, 6L), (opened[AnalyticsNames.LevelArm], opened[AnalyticsNames.LevelLeg], opened[AnalyticsNames.LevelBody]));
        Assert.False(hub.Ui.mainControl!.activeSelf);
        Assert.True(zone.popUp!.activeSelf);
        Assert.Equal(rest + new Vector3(1f, 0.1f, 1f), zone.footPlane.localScale);

        // Out (the arrows walk a player out with the board up): the board closes, the marker
        // shrinks back and the controls return, or nothing on screen would bring them back.
        hub.Player.transform.position = Vector3.Zero;
        hub.Wait(0.6f);
        Assert.False(zone.popUp.activeSelf);
        Assert.Equal(rest, zone.footPlane.localScale);
        Assert.True(hub.Ui.mainControl.activeSelf);

        // In again, then the board's own close control brings the controls back.
        StepIntoRing(hub);
        Close(zone.popUp).onClick.Invoke();
        Assert.False(zone.popUp.activeSelf);
        Assert.True(hub.Ui.mainControl.activeSelf);
    }

    [Fact]
    public void The_ring_opens_at_level_three_and_the_tutorial_step_five_moves_on_when_the_player_walks_in()
    {
        using var hub = new TrainingHub(save: s =>
        {
            s.SetInt(SavedKeys.LevelPlayer, 2);
            s.SetInt(SavedKeys.CurrentTut, 5);
        });
        hub.Player.UpdateExp(hub.Player.maxExp[2]);
        hub.Wait(3.5f);
        Assert.Equal(3, hub.Player.level);

        StepIntoRing(hub);

        Assert.True(hub.FightReveal.popUp!.activeSelf);
        Assert.Equal(6, hub.Saved.GetInt(SavedKeys.CurrentTut, 0));
    }

    /// <summary>Puts the player in the middle of the ring; the trigger reports it with the next frame.</summary>
    internal static void StepIntoRing(TrainingHub hub)
    {
        hub.Player.transform.position = hub.FightReveal.transform.position;
        hub.Tick(2);
    }

    private static Button Close(GameObject popUp) =>
        popUp.GetComponentsInChildren<Button>(includeInactive: true).Single(b => b.name == "Close");
}
