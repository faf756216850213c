using System.Numerics;
using CloneGym.Engine.Core;
using CloneGym.Engine.Rendering;
using CloneGym.Game.Battleground;
using CloneGym.Game.Tests.Support;
using CloneGym.Game.Ui;

namespace CloneGym.Game.Tests.Battleground;

/// <summary>What the player sees on the way into an arena: the hub's panels, the gate, the fighters' labels.</summary>
public sealed class ArenaScreenTests
{
    [Fact]
    public void The_hub_panels_stay_in_the_gate_give_way_inside_the_arena_and_come_back_on_the_way_out()
    {
        using var stage = ArenaStage.Open(unlocked: true);
        var stats = stage.Game.Find<CharStatus>().UIStats!;
        var strip = stage.Game.Named("UpgradePanel");
        var boosters = stage.Game.Named("BoosterPanel");
        bool[] Shown() => [stats.activeInHierarchy, strip.activeInHierarchy, boosters.activeInHierarchy];

        Story.Step("standing in the gate, the run has begun but nothing leaves the screen", () =>
        {
            stage.StandOnThePlaza();
            stage.WalkTo(25.6f);
            stage.Game.Wait(4f);
            Assert.True(BattleGroundManager.isFighting);
            Assert.Equal([true, true, true], Shown());
        });

        Story.Step("inside the arena the stats, the strip and the boosters give way", () =>
        {
            stage.WalkTo(30f);
            Assert.True(stage.Manager.bgCam!.activeSelf);
            Assert.Equal([false, false, false], Shown());
        });

        Story.Step("back on the plaza they all return", () =>
        {
            stage.WalkTo(23f);
            stage.Game.Tick();
            Assert.False(BattleGroundManager.isFighting);
            Assert.Equal([true, true, true], Shown());
        });
    }

    [Theory]
    [InlineData(25.8f, 0.4f)]
    [InlineData(26.5f, 0.4f)]
    [InlineData(26.5f, 1.2f)]
    [InlineData(27.2f, 1.2f)]
    public void A_player_standing_in_the_gate_is_not_hidden_behind_its_posts_or_beam(float x, float height)
    {
        using var stage = ArenaStage.Open(unlocked: true);
        stage.StandOnThePlaza();
        stage.WalkTo(x);
        stage.Game.Wait(4f);
        Assert.Same(stage.Gate.transform, stage.Player.transform.parent);
        Assert.NotEmpty(stage.Gate.GetComponentsInChildren<MeshRenderer>());

        var eye = Camera.main!.transform.position;
        var body = stage.At + new Vector3(0f, height * stage.Player.transform.lossyScale.Y, 0f);
        foreach (var part in stage.Gate.GetComponentsInChildren<MeshRenderer>())
        {
            var centre = part.transform.position;
            var half = Vector3.Abs(part.transform.lossyScale) * 0.5f;
            Assert.False(Crosses(eye, body, centre - half, centre + half), $"{part.gameObject.name} stands between the camera and the player");
        }
    }

    [Fact]
    public void No_two_fighters_of_a_crowded_arena_wear_the_same_name_even_as_they_fall_and_come_back()
    {
        using var stage = ArenaStage.Open(unlocked: true);
        foreach (var group in stage.Manager.map1)
        {
            group.num *= 3;
        }

        stage.StandOnThePlaza();
        stage.WalkTo(25.6f);
        stage.Game.Wait(0.6f);
        Assert.True(stage.Bots.Count >= 30);
        AssertNamesDistinct(stage);

        stage.WalkTo(30f);
        for (var i = 0; i < 10; i++)
        {
            stage.Game.Wait(3f);
            AssertNamesDistinct(stage);
        }
    }

    private static void AssertNamesDistinct(ArenaStage stage)
    {
        var names = stage.Bots.Select(b => b.info!.playerName!.text).ToList();
        Assert.Equal(names.Count, names.Distinct().Count());
    }

    // Whether the segment from a to b passes through the box, by the slab method.
    private static bool Crosses(Vector3 a, Vector3 b, Vector3 min, Vector3 max)
    {
        var (enter, leave) = (0f, 1f);
        var d = b - a;
        for (var axis = 0; axis < 3; axis++)
        {
            var (start, step, lo, hi) = (a[axis], d[axis], min[axis], max[axis]);
            if (MathF.Abs(step) < 1e-6f)
            {
                if (start < lo || start > hi)
                {
                    return false;
                }

                continue;
            }

            var t1 = (lo - start) / step;
            var t2 = (hi - start) / step;
            enter = MathF.Max(enter, MathF.Min(t1, t2));
            leave = MathF.Min(leave, MathF.Max(t1, t2));
            if (enter > leave)
            {
                return false;
            }
        }

        return true;
    }
}
