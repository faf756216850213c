/*
 * Checks the gate itself: its entry delay, its first-visit demo view, its lock, and the guide
 * lines that lead to it. The tests walk the player across the trigger and read the gate's parts,
 * the saved keys and the navigation grid. Timing matters throughout, since stepping in only starts
 * the entry and the arena fills half a second later.
 */
using System.Numerics;
using CloneGym.Engine.Navigation;
using CloneGym.Game.Battleground;
using CloneGym.Game.Core;
using CloneGym.Game.Tests.Ui;

namespace CloneGym.Game.Tests.Battleground;

public sealed class CheckMapTests
{
    [Fact]
    public void Leaving_within_half_a_second_stops_the_entry_before_any_bot_and_hands_the_controls_back()
    {
        using var stage = ArenaStage.Open(unlocked: false);
        stage.StandOnThePlaza();
        stage.WalkTo(25.4f);

        // Turning back at once gets the player out before the delay has run, and the full second
        // after it would expose an entry that was still pending.
        stage.WalkTo(23f);
        stage.Game.Wait(1f);

        Assert.Empty(stage.Bots);
        Assert.False(BattleGroundManager.isFighting);
        Assert.Equal(0, stage.Sent(AnalyticsNames.BattlegroundLeave));
        Assert.True(stage.Ui.mainControl!.activeSelf);
        Assert.False(stage.Gate.ShowDemoCam!.activeSelf);
        Assert.Null(stage.Player.transform.parent);
    }

    [Fact]
    public void The_demo_view_shows_on_the_first_visit_only_and_hides_the_controls_while_it_shows()
    {
        using var stage = ArenaStage.Open(unlocked: false);
        var key = SavedKeys.ShowDemoCam(BattleGroundManager.FirstArena);
        stage.StandOnThePlaza();

        stage.WalkTo(25.6f);
        stage.Game.Wait(0.6f);
        Assert.True(stage.Gate.ShowDemoCam!.activeSelf);
        Assert.False(stage.Ui.mainControl!.activeSelf);
        // The key is already saved while the view is showing, so a visit cut short still counts as
        // the first.
        Assert.Equal(1, stage.Game.Saved.GetInt(key, 0));
        stage.Game.Wait(3f);
        Assert.False(stage.Gate.ShowDemoCam.activeSelf);
        Assert.True(stage.Ui.mainControl.activeSelf);

        stage.WalkTo(23f);
        // The second entry finds the key saved: the run starts after the same delay, but the view
        // stays off and the controls stay on.
        stage.WalkTo(25.6f);
        stage.Game.Wait(0.6f);
        Assert.False(stage.Gate.ShowDemoCam.activeSelf);
        Assert.True(BattleGroundManager.isFighting);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_opened_gate_drops_its_barrier_and_sign_and_the_grid_lets_paths_into_its_arena_only(bool unlocked)
    {
        using var stage = ArenaStage.Open(unlocked);
        // Single also requires that the hub has exactly one other gate.
        var second = stage.Game.Runtime.Objects.FindAll<CheckMap>().Single(g => g != stage.Gate);

        var path = new NavMeshPath();
        // The path runs from the plaza to the arena's centre. A locked gate cuts the grid between
        // them, so the search gets only part of the way and reports a partial path.
        NavMesh.CalculatePath(ArenaStage.HubSide, stage.Gate.center!.position, NavMesh.AllAreas, path);

        Assert.Equal(!unlocked, stage.Gate.box!.enabled);
        Assert.Equal(!unlocked, stage.Gate.canvasAds!.activeSelf);
        Assert.Equal(unlocked ? NavMeshPathStatus.PathComplete : NavMeshPathStatus.PathPartial, path.status);
        Assert.True(second.box!.enabled, "the other arena keeps its own lock");
    }

    [Fact]
    public void Crossing_an_opened_gate_turns_the_arena_view_on_without_any_notice()
    {
        using var stage = ArenaStage.Open(unlocked: true);
        stage.StandOnThePlaza();

        stage.WalkTo(30f, timeout: 8f);

        Assert.True(stage.Manager.bgCam!.activeSelf);
        Assert.Equal(0, stage.Notices("Ads not available"));
        Assert.True(stage.At.X > 29.9f);
    }

    [Fact]
    public void The_way_to_each_gate_is_drawn_from_the_player_and_put_away_once_a_gate_is_walked_into()
    {
        using var stage = ArenaStage.Open(unlocked: false);
        stage.StandOnThePlaza();
        // Gives the guides a moment to draw their lines before the points are read.
        stage.Game.Wait(0.3f);
        var guides = stage.Game.Runtime.Objects.FindAll<DirectionArrow>();

        Assert.Equal(2, guides.Count);
        foreach (var guide in guides)
        {
            var line = guide.Path!;
            Assert.True(line.positionCount >= 2);
            // The line must start within 1 unit of the player and end within 0.6 of its own guide,
            // both measured on the ground.
            Assert.True(Vector2.Distance(Flat(stage.At), Flat(line.GetPosition(0))) < 1f, $"the line starts at {line.GetPosition(0)}");
            Assert.True(Vector2.Distance(Flat(guide.transform.position), Flat(line.GetPosition(line.positionCount - 1))) < 0.6f);
        }

        stage.WalkTo(25.4f);
        Assert.All(guides, g => Assert.False(g.gameObject.activeInHierarchy));
    }

    /// <summary>
    /// Drops the height, so (1, 5, 2) becomes (1, 2) and a line drawn above the floor isn't counted
    /// as far away.
    /// </summary>
    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
