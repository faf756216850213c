/*
 * Plays the way into the first arena through ArenaStage and checks what the screen shows: hub
 * panels, the gate's posts, and the name plates over the fighters. A test opens a stage, starts
 * from the plaza and walks along X, because entering the gate is what fills the arena and crossing
 * it is what switches the view. Waits between walks let timed steps finish before anything is
 * read. Two helpers do geometry, one measuring a plate in screen pixels and one testing a sight
 * line against a box, and a third compares the bots' names.
 */
using System.Numerics;
using CloneGym.Engine.Core;
using CloneGym.Engine.Rendering;
using CloneGym.Engine.UI;
using CloneGym.Game.Battleground;
using CloneGym.Game.Player;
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
        // Reads the live state at each call, in the order stats, strip, boosters, so the steps
        // below compare against arrays in that order.
        bool[] Shown() => [stats.activeInHierarchy, strip.activeInHierarchy, boosters.activeInHierarchy];

        Story.Step("standing in the gate, the run has begun but nothing leaves the screen", () =>
        {
            stage.StandOnThePlaza();
            stage.WalkTo(25.6f);
            // Four seconds outlast both the half-second entry delay and the demo view of a first
            // visit, so the panels are judged once the gate has settled.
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
        // Being parented to the gate proves that this x lies inside its trigger, so the sight line
        // is tested from a place where the player really stands in the gate.
        Assert.Same(stage.Gate.transform, stage.Player.transform.parent);
        // Without this check a gate with no renderers would pass, as the loop below would have
        // nothing to test.
        Assert.NotEmpty(stage.Gate.GetComponentsInChildren<MeshRenderer>());

        var eye = Camera.main!.transform.position;
        // The target point sits above the player's position by the given height, scaled with the
        // body, so a grown player is tested at the same proportion.
        var body = stage.At + new Vector3(0f, height * stage.Player.transform.lossyScale.Y, 0f);
        foreach (var part in stage.Gate.GetComponentsInChildren<MeshRenderer>())
        {
            var centre = part.transform.position;
            // Treats the part as a unit cube centred on its transform and aligned with the world
            // axes. Abs keeps the half size positive under a mirrored scale, so the minimum corner
            // stays below the maximum.
            var half = Vector3.Abs(part.transform.lossyScale) * 0.5f;
            Assert.False(Crosses(eye, body, centre - half, centre + half), $"{part.gameObject.name} stands between the camera and the player");
        }
    }

    [Fact]
    public void No_two_fighters_of_a_crowded_arena_wear_the_same_name_even_as_they_fall_and_come_back()
    {
        using var stage = ArenaStage.Open(unlocked: true);
        // The groups must grow before the walk, since entering the gate spawns bots from this
        // table. A crowd makes a repeated name far more likely to show.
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
        // Ten rounds of three seconds cover half a minute, long enough for bots to fall and return
        // under new names several times over.
        for (var i = 0; i < 10; i++)
        {
            stage.Game.Wait(3f);
            AssertNamesDistinct(stage);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(150)]
    public void Near_fighters_labels_read_at_a_phone_size_with_level_flag_and_name_all_on_their_plate(int power)
    {
        using var stage = ArenaStage.Open(unlocked: true, power);
        // The size is set before anything is measured, because label heights are taken in pixels
        // of this portrait screen.
        stage.Game.Runtime.Screen.width = 540;
        stage.Game.Runtime.Screen.height = 960;
        stage.StandOnThePlaza();
        stage.WalkTo(25.6f);
        stage.Game.Wait(4f);
        stage.WalkTo(30f);
        stage.Game.Wait(0.5f);
        // Puts one bot 0.9 units from the player, so the list of near fighters has at least one
        // candidate whatever the others are doing.
        stage.Meet(stage.Bots[0], level: 1);

        var camera = Camera.main!;
        var near = stage.Bots.Where(b => b.gameObject.activeInHierarchy && b.info!.gameObject.activeInHierarchy
            && Vector3.Distance(b.transform.position, stage.At) < InfoBG.ClearRange).ToList();
        Assert.NotEmpty(near);
        var corners = new Vector3[4];
        // The player's own fight label goes through the same checks as the bots' labels.
        foreach (var info in near.Select(b => b.info!).Append(stage.Player.GetComponent<PlayerCombat>()!.fightLabel!))
        {
            var plate = info.plate!;
            var (low, high) = ScreenSpan(camera, plate);
            // A capital stands about seven tenths of the font's size.
            var capital = 0.7f * info.playerName!.fontSize * (high - low) / plate.rect.height;
            // The plate's height on screen over its height in layout units gives pixels per unit.
            // A font of 40 on a plate 100 units tall and 50 px high gives 0.7 * 40 * 50 / 100 = 14
            // px, which passes.
            Assert.True(capital >= 12f, $"{info.playerName.text} stands {capital:0.0} px high");

            // OfType drops null entries, so a label that lacks one of these parts is checked on
            // the parts it has.
            foreach (var part in new Graphic?[] { info.level, info.flag, info.playerName }.OfType<Graphic>())
            {
                part.rectTransform.GetLaidOutWorldCorners(corners);
                foreach (var corner in corners)
                {
                    // In the plate's own space the bounds are its plain rect, whatever its tilt or
                    // scale in the world. Half a unit of slack absorbs rounding.
                    var local = plate.transform.InverseTransformPoint(corner);
                    var r = plate.rect;
                    Assert.InRange(local.X, r.x - 0.5f, r.x + r.width + 0.5f);
                    Assert.InRange(local.Y, r.y - 0.5f, r.y + r.height + 0.5f);
                }
            }
        }
    }

    // The plate's lowest and highest point on screen, in pixels.
    private static (float Low, float High) ScreenSpan(Camera camera, RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetLaidOutWorldCorners(corners);
        // The extremes start inverted, so the first corner replaces both.
        var (low, high) = (float.MaxValue, float.MinValue);
        foreach (var corner in corners)
        {
            var y = camera.WorldToScreenPoint(corner).Y;
            (low, high) = (MathF.Min(low, y), MathF.Max(high, y));
        }

        return (low, high);
    }

    [Fact]
    public void A_label_fades_with_distance_from_the_player_and_over_a_fallen_bot_and_shows_whole_when_it_is_back()
    {
        using var stage = ArenaStage.Open(unlocked: true);
        stage.StandOnThePlaza();
        stage.WalkTo(25.6f);
        stage.Game.Wait(4f);
        stage.WalkTo(30f);
        var bot = stage.Bots.First(b => !b.isDead);
        // Clearing the arena has to come before Meet, which switches the chosen bot back on and
        // leaves it as the only one active.
        stage.SendAllAway();
        stage.Meet(bot, level: 1);
        var fade = bot.info!.fade!;
        Assert.Equal(1f, fade.alpha);

        // Two units past FadedRange is beyond the whole fading band, so the alpha must have
        // reached its floor.
        bot.GetComponent<Engine.Navigation.NavMeshAgent>()!.Warp(stage.At + new Vector3(0f, 0f, InfoBG.FadedRange + 2f));
        stage.Game.Tick(2);
        Assert.Equal(InfoBG.FarAlpha, fade.alpha, 2);

        // The bot comes back within arm's reach and is killed before the next tick, so a low alpha
        // here can only come from its death and not from distance.
        bot.GetComponent<Engine.Navigation.NavMeshAgent>()!.Warp(stage.At + new Vector3(0.9f, 0f, 0f));
        bot.ForceDead(playerKill: false);
        stage.Game.Tick(2);
        Assert.True(bot.info.gameObject.activeInHierarchy);
        Assert.Equal(InfoBG.FarAlpha, fade.alpha, 2);

        stage.Game.Wait(bot.timeRespawn + 3f);
        Assert.False(bot.isDead);
        // A bot may return far from where it fell, so the player is moved onto it. At distance
        // zero only a lingering death fade could keep the label dim.
        stage.Player.transform.position = bot.transform.position;
        stage.Game.Tick(2);
        Assert.True(bot.info.gameObject.activeInHierarchy);
        Assert.Equal(1f, fade.alpha, 2);
    }

    private static void AssertNamesDistinct(ArenaStage stage)
    {
        // Bots leaves out destroyed objects only, so a fallen or hidden bot's name still counts as
        // taken.
        var names = stage.Bots.Select(b => b.info!.playerName!.text).ToList();
        Assert.Equal(names.Count, names.Distinct().Count());
    }

    // Whether the segment from a to b passes through the box, by the slab method.
    private static bool Crosses(Vector3 a, Vector3 b, Vector3 min, Vector3 max)
    {
        // The range 0 to 1 is the segment itself, so a box behind the camera or beyond the player
        // doesn't count.
        var (enter, leave) = (0f, 1f);
        var d = b - a;
        for (var axis = 0; axis < 3; axis++)
        {
            var (start, step, lo, hi) = (a[axis], d[axis], min[axis], max[axis]);
            // A segment parallel to this pair of faces would divide by nearly zero. It misses if
            // it starts outside them, and otherwise this axis sets no limit.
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
            // Min and Max put the two crossings in order when the step is negative. For example, x
            // inside during 0.4 to 0.6 and y during 0.7 to 0.9 gives enter 0.7 and leave 0.6, a
            // miss.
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
