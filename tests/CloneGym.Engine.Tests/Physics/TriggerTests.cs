/*
 * Checks which trigger reports two colliders cause, in what order and on which frame. The tests
 * build colliders through World.Add, put a TriggerLog on the objects that should listen, run
 * frames with World.Tick and compare the logged lines. The first frame of a fresh world brings no
 * report; after it, each frame of overlap adds one line, Enter first and then Stay. An overlap
 * that holds from the start for three frames therefore logs Enter, Stay, and the expected lists
 * depend on these exact frame counts.
 */
using System.Numerics;
using CloneGym.Engine.Core;
using CloneGym.Engine.Maths;
using CloneGym.Engine.Physics;

namespace CloneGym.Engine.Tests.Physics;

public sealed class TriggerTests : IDisposable
{
    /// <summary>
    /// Far enough out that a collider here does not touch one at the origin.
    /// </summary>
    private static readonly Vector3 Far = new(10f, 0f, 0f);

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no colliders carry over from
    /// one case to the next.
    /// </summary>
    private readonly World _world = new();

    /// <summary>
    /// The last value makes the second shape a trigger too. The first shape is a trigger in each
    /// row, so the two true rows cover a trigger meeting a trigger.
    /// </summary>
    public static TheoryData<Shape, Shape, bool> Pairs => new()
    {
        { Shape.Box, Shape.Sphere, false },
        { Shape.Box, Shape.Capsule, false },
        { Shape.Box, Shape.Box, false },
        { Shape.Sphere, Shape.Capsule, false },
        { Shape.Capsule, Shape.Capsule, false },
        { Shape.Sphere, Shape.Box, true },
        { Shape.Capsule, Shape.Box, true },
    };

    /// <summary>
    /// The endings differ in who can still listen. SwitchOffCollider leaves the visitor's log
    /// running, so both sides hear the exit, while DeactivateObject silences the visitor's log
    /// together with its collider.
    /// </summary>
    public enum Ending
    {
        SwitchOffCollider,
        DeactivateObject,
        DestroyObject,
    }

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Both_sides_hear_enter_then_stay_then_exit_with_the_other_collider(Shape triggerShape, Shape otherShape, bool otherIsTrigger)
    {
        var zone = World.Add(triggerShape, "Zone", Vector3.Zero, trigger: true);
        var visitor = World.Add(otherShape, "Visitor", Far, otherIsTrigger);
        var zoneLog = zone.gameObject.AddComponent<TriggerLog>();
        var visitorLog = visitor.gameObject.AddComponent<TriggerLog>();
        // Uses up the silent first frame and one frame apart; a false report here would show up at
        // the front of both logs.
        _world.Tick(2);

        // Three frames at this distance give one Enter and two Stays. Back at Far, the first frame
        // gives the Exit and the second must add nothing.
        visitor.transform.position = new Vector3(0.6f, 0f, 0f);
        _world.Tick(3);
        visitor.transform.position = Far;
        _world.Tick(2);

        Assert.Equal(["Enter Visitor", "Stay Visitor", "Stay Visitor", "Exit Visitor"], zoneLog.Lines);
        Assert.Equal(["Enter Zone", "Stay Zone", "Stay Zone", "Exit Zone"], visitorLog.Lines);
        Assert.All(zoneLog.Others, other => Assert.Same(visitor, other));
        Assert.All(visitorLog.Others, other => Assert.Same(zone, other));
    }

    /// <summary>
    /// Overlap alone is not enough: neither collider has isTrigger set, so neither side may hear
    /// anything.
    /// </summary>
    [Fact]
    public void Two_solid_colliders_that_overlap_report_nothing()
    {
        var wall = World.Add<BoxCollider>("Wall", Vector3.Zero);
        var ball = World.Add<SphereCollider>("Ball", new Vector3(0.5f, 0f, 0f));
        var log = wall.gameObject.AddComponent<TriggerLog>();
        var ballLog = ball.gameObject.AddComponent<TriggerLog>();

        _world.Tick(3);

        Assert.Empty(log.Lines);
        Assert.Empty(ballLog.Lines);
    }

    /// <remarks>A destroyed object goes at the end of the frame, so it is still inside for that frame's step.</remarks>
    [Theory]
    [InlineData(Ending.SwitchOffCollider, "Exit Visitor", "Exit Zone")]
    [InlineData(Ending.DeactivateObject, "Exit Visitor", "")]
    [InlineData(Ending.DestroyObject, "Stay Visitor,Exit Visitor", "Stay Zone")]
    public void Ending_the_visitor_while_inside_sends_one_exit_to_whoever_still_runs(Ending ending, string zoneHears, string visitorHears)
    {
        var zone = World.Add<BoxCollider>("Zone", Vector3.Zero, trigger: true);
        var visitor = World.Add<SphereCollider>("Visitor", Vector3.Zero);
        var zoneLog = zone.gameObject.AddComponent<TriggerLog>();
        var visitorLog = visitor.gameObject.AddComponent<TriggerLog>();
        // Brings the pair to a settled overlap. The lines so far are then cleared, so the logs
        // hold only what the ending causes.
        _world.Tick(3);
        zoneLog.Lines.Clear();
        visitorLog.Lines.Clear();

        switch (ending)
        {
            case Ending.SwitchOffCollider:
                visitor.enabled = false;
                break;
            case Ending.DeactivateObject:
                visitor.gameObject.SetActive(false);
                break;
            default:
                // The first frame after this call still gives both sides a Stay. The second gives
                // the zone its Exit, when the visitor's log is already gone.
                Component.Destroy(visitor.gameObject);
                break;
        }

        // Longer than an ending needs, so a repeated exit would be caught as well.
        _world.Tick(3);

        Assert.Equal(zoneHears, string.Join(",", zoneLog.Lines));
        Assert.Equal(visitorHears, string.Join(",", visitorLog.Lines));
    }

    [Fact]
    public void Switching_a_zone_back_on_starts_a_new_enter()
    {
        var zone = World.Add<BoxCollider>("Zone", Vector3.Zero, trigger: true);
        World.Add<SphereCollider>("Visitor", Vector3.Zero);
        var log = zone.gameObject.AddComponent<TriggerLog>();
        _world.Tick(3);

        // The first frame with the zone off gives the Exit and the second gives nothing. The pair
        // is forgotten by then, so switching the zone on again begins with Enter and not with
        // Stay.
        zone.enabled = false;
        _world.Tick(2);
        zone.enabled = true;
        _world.Tick(2);

        Assert.Equal(["Enter Visitor", "Stay Visitor", "Exit Visitor", "Enter Visitor", "Stay Visitor"], log.Lines);
    }

    [Fact]
    public void Colliders_of_one_object_never_pair_with_each_other()
    {
        var zone = World.Add<BoxCollider>("Zone", Vector3.Zero, trigger: true);
        // All three colliders overlap at the same place and two of them are triggers, so only
        // their shared object keeps the log empty.
        zone.gameObject.AddComponent<SphereCollider>();
        zone.gameObject.AddComponent<CapsuleCollider>().isTrigger = true;
        var log = zone.gameObject.AddComponent<TriggerLog>();

        _world.Tick(3);

        Assert.Empty(log.Lines);
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(90f, true)]
    public void A_box_overlaps_by_its_turned_and_scaled_extent(float yaw, bool overlaps)
    {
        var zone = World.Add<BoxCollider>("Zone", Vector3.Zero, trigger: true);
        zone.transform.localScale = new Vector3(4f, 1f, 0.5f);
        zone.transform.rotation = Vec.Euler(0f, yaw, 0f);
        // The visitor's near side is at z = 1.8 - 0.1 = 1.7. The scale makes a unit box 4 long in
        // x and 0.5 deep in z, so unturned it reaches z = 0.25 and misses. Turned 90 degrees about
        // y, its long side lies along z and reaches 2, which overlaps.
        World.Add<SphereCollider>("Visitor", new Vector3(0f, 0f, 1.8f)).radius = 0.1f;
        var log = zone.gameObject.AddComponent<TriggerLog>();

        _world.Tick(2);

        Assert.Equal(overlaps, log.Lines.Count > 0);
    }

    [Fact]
    public void A_large_zone_spanning_many_cells_still_meets_visitors_at_its_far_end()
    {
        var zone = World.Add<BoxCollider>("Zone", Vector3.Zero, trigger: true);
        // Reaches 150 from the origin along x and z, so Near at (-140, 140) is inside close to a
        // corner and Away at x = 160 is past the edge.
        zone.size = new Vector3(300f, 2f, 300f);
        var log = zone.gameObject.AddComponent<TriggerLog>();
        World.Add<SphereCollider>("Near", new Vector3(-140f, 0f, 140f));
        World.Add<SphereCollider>("Away", new Vector3(160f, 0f, 0f));

        _world.Tick(3);

        Assert.Equal(["Enter Near", "Stay Near"], log.Lines);
    }

    [Fact]
    public void Reports_come_in_the_order_the_colliders_were_made()
    {
        var zone = World.Add<BoxCollider>("Zone", new Vector3(0f, 0f, 0f), trigger: true);
        zone.size = new Vector3(20f, 2f, 20f);
        var log = zone.gameObject.AddComponent<TriggerLog>();
        // The positions disagree with the order of creation on purpose: sorting along x or z would
        // put Third in the middle, and sorting by nearness to the zone would put it first.
        World.Add<SphereCollider>("First", new Vector3(8f, 0f, 8f));
        World.Add<SphereCollider>("Second", new Vector3(-8f, 0f, -8f));
        World.Add<SphereCollider>("Third", new Vector3(0f, 0f, 0f));

        // The first frame is silent, so the second holds just the three Enter lines.
        _world.Tick();
        _world.Tick();

        Assert.Equal(["Enter First", "Enter Second", "Enter Third"], log.Lines);
    }

    [Fact]
    public void Colliders_switched_off_or_added_during_a_report_count_from_the_next_step()
    {
        var zone = World.Add<BoxCollider>("Zone", Vector3.Zero, trigger: true);
        var first = World.Add<SphereCollider>("First", Vector3.Zero);
        var second = World.Add<SphereCollider>("Second", Vector3.Zero);
        var log = zone.gameObject.AddComponent<TriggerLog>();
        // Has no collider yet, so it cannot be part of the step in which First is reported.
        var late = new GameObject("Late");
        log.OnEnter = other =>
        {
            // Limits the changes to First's report; without this check, the Enter of Second and of
            // Late would each add another collider to Late.
            if (other == first)
            {
                second.enabled = false;
                late.AddComponent<SphereCollider>();
                Component.Destroy(first.gameObject);
            }
        };

        // After the silent frame, the first step still reports Second, although First's report has
        // just switched it off. The next step sends both exits and then Late's Enter, and the last
        // one gives Late's Stay.
        _world.Tick(4);

        Assert.Equal(["Enter First", "Enter Second", "Exit First", "Exit Second", "Enter Late", "Stay Late"], log.Lines);
    }

    [Fact]
    public void Each_side_reads_the_other_sides_tag_from_the_collider_it_is_given()
    {
        var zone = World.Add<BoxCollider>("Zone", Vector3.Zero, trigger: true);
        zone.tag = "TrainningZone";
        var player = World.Add<CapsuleCollider>("Player", Far);
        player.tag = "Player";
        var zoneTags = new List<string>();
        var playerTags = new List<string>();
        zone.gameObject.AddComponent<TriggerLog>().OnEnter = other => zoneTags.Add(other.tag);
        player.gameObject.AddComponent<TriggerLog>().OnEnter = other => playerTags.Add(other.tag);
        // Spends the silent first frame with the player away, so the single frame after the move
        // is enough for one Enter on each side.
        _world.Tick();

        player.transform.position = Vector3.Zero;
        _world.Tick();

        Assert.Equal(["Player"], zoneTags);
        Assert.Equal(["TrainningZone"], playerTags);
        // Checks that CompareTag on the reported collider agrees with its tag property.
        Assert.True(player.gameObject.GetComponent<TriggerLog>()!.Others[0].CompareTag("TrainningZone"));
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(3, true)]
    [InlineData(40, false)]
    [InlineData(40, true)]
    public void Each_of_a_crowd_walking_through_zones_hears_every_zone_once_in_and_once_out(int walkers, bool zonesMove)
    {
        // Zones a step apart along x; walkers cross all of them one after another. With many
        // movers (or zones moving too) the hashes are rebuilt part way, with few they are not.
        var zones = Enumerable.Range(0, 5).Select(i => World.Add<BoxCollider>($"Zone{i}", new Vector3(i * 3f, 0f, 0f), trigger: true)).ToList();
        var walkersList = Enumerable.Range(0, walkers).Select(i => World.Add<SphereCollider>($"Walker{i}", new Vector3(-4f, 0f, i * 2f))).ToList();
        foreach (var zone in zones)
        {
            // Walkers stand 2 apart from z = 0 to 2 * (walkers - 1), so their middle is walkers -
            // 1 and this length leaves 2 spare at each end. With 3 walkers at 0, 2 and 4, the zone
            // is centred on 2 and runs from -2 to 6.
            zone.size = new Vector3(1f, 1f, walkers * 2f + 2f);
            zone.center = new Vector3(0f, 0f, walkers - 1f);
        }

        var logs = walkersList.Select(w => w.gameObject.AddComponent<TriggerLog>()).ToList();
        _world.Tick();

        // A hundred steps of 0.2 carry the walkers from x = -4 to 16, past the last zone at 12.
        // Zones 1 wide and 3 apart leave gaps of 2, so a walker leaves one before it meets the
        // next.
        for (var step = 0; step < 100; step++)
        {
            foreach (var walker in walkersList)
            {
                walker.transform.position += new Vector3(0.2f, 0f, 0f);
            }

            // Ten nudges of 0.01 lift the zones by 0.1 in all, which makes them movers without
            // taking them out of the walkers' path.
            if (zonesMove && step % 10 == 0)
            {
                foreach (var zone in zones)
                {
                    zone.transform.position += new Vector3(0f, 0.01f, 0f);
                }
            }

            _world.Tick();
        }

        foreach (var log in logs)
        {
            // Leaves out Stay, whose count is not under test. What remains must be one Enter and
            // one Exit for each zone, in the order the walker meets them, so a pair lost or
            // doubled during a rebuild fails here.
            var edges = log.Lines.Where(line => !line.StartsWith("Stay", StringComparison.Ordinal)).ToList();
            Assert.Equal(zones.SelectMany(z => new[] { $"Enter {z.name}", $"Exit {z.name}" }), edges);
        }
    }

    public void Dispose() => _world.Dispose();
}
