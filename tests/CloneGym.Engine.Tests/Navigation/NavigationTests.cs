/*
 * Builds a small scene, bakes it and checks point sampling and path finding against sizes worked
 * out by hand. The constructor lays the floor and wall and bakes them, and xUnit makes a new
 * instance for each test, so a test starts from that scene. Tests that add, turn or switch off
 * objects call Bake again before they query. Paths are judged by their status, their end corners
 * and, for the route round the wall, by AssertClearOfWall and Length.
 */
using System.Numerics;
using CloneGym.Engine.Core;
using CloneGym.Engine.Navigation;
using CloneGym.Engine.Tests.Physics;

namespace CloneGym.Engine.Tests.Navigation;

/// <summary>A 20 x 20 floor with a wall across its middle from z = -4 to 4 (x from -1 to 1).</summary>
public sealed class NavigationTests : IDisposable
{
    private static readonly Vector3 West = new(-5f, 0f, 0f);
    private static readonly Vector3 East = new(5f, 0f, 0f);

    private readonly World _world = new();

    public NavigationTests()
    {
        World.Block("Floor", Vector3.Zero, new Vector3(20f, 1f, 20f), walkable: true);
        World.Block("Wall", Vector3.Zero, new Vector3(2f, 2f, 8f), top: 2f);
        // The bake comes after both blocks, because the queries answer from what was baked and not
        // from the live scene.
        Navigation.Bake();
    }

    private static NavigationWorld Navigation => Runtime.Current.Navigation;

    [Fact]
    public void The_bake_cuts_the_wall_out_of_the_floor_widened_by_the_agent_radius()
    {
        // The point is inside the wall, so a hit has to come from the nearest floor beside it.
        Assert.True(Navigation.SamplePosition(new Vector3(0.2f, 0f, 0f), out var hit, 5f));

        // The wall's face is at 1, so the floor must begin 0.4 to 0.75 beyond it; Abs accepts
        // either side.
        Assert.InRange(MathF.Abs(hit.position.X), 1.4f, 1.75f);
        Assert.Equal(0f, hit.position.Y);
        Assert.Equal(Vector3.Distance(new Vector3(0.2f, 0f, 0f), hit.position), hit.distance, 4);
    }

    [Fact]
    public void A_path_across_the_wall_goes_around_its_end()
    {
        var path = new NavMeshPath();

        Assert.True(Navigation.CalculatePath(West, East, path));

        Assert.Equal(NavMeshPathStatus.PathComplete, path.status);
        // The straight line along z = 0 runs into the wall, so at least one corner must lie
        // between the two ends.
        Assert.True(path.corners.Length >= 3, $"{path.corners.Length} corners");
        Assert.Equal(West, path.corners[0]);
        Assert.Equal(East, path.corners[^1]);
        // A corner passes if it is beyond the wall's end (4 + 0.3) or beside its face (1 + 0.3);
        // the two ends pass on X alone.
        Assert.All(path.corners, c => Assert.True(MathF.Abs(c.Z) >= 4.3f || MathF.Abs(c.X) >= 1.3f, $"corner {c} hugs the wall"));
        // Corners can all be clear while a leg between them cuts through the wall, so the legs are
        // checked too.
        AssertClearOfWall(path.corners);
        // Smoothing leaves a path within a metre of the shortest way round the widened wall's end.
        var shortest = (2f * new Vector2(5f - 1.4f, 4.4f).Length()) + 2.8f;
        // Each slanted leg is the root of 3.6² + 4.4², about 5.69, and the stretch past the wall's
        // end is 2.8, so the length must lie between about 14.17 and 15.17.
        Assert.InRange(Length(path.corners), shortest, shortest + 1f);
    }

    [Fact]
    public void An_open_line_is_a_two_corner_path()
    {
        var path = new NavMeshPath();

        // The wall ends at z = -4, so this line passes at least 2 clear of it; the slight slant
        // keeps it from running along one axis.
        Assert.True(Navigation.CalculatePath(new Vector3(-5f, 0f, -7f), new Vector3(5f, 0f, -6f), path));

        Assert.Equal([new Vector3(-5f, 0f, -7f), new Vector3(5f, 0f, -6f)], path.corners);
    }

    [Fact]
    public void Characters_standing_on_the_floor_are_not_cut_out()
    {
        var player = new GameObject("Player");
        player.transform.position = new Vector3(-5f, 0f, -7f);
        player.AddComponent<Engine.Physics.CharacterController>().center = new Vector3(0f, 1f, 0f);
        var clone = new GameObject("Clone");
        clone.transform.position = new Vector3(5f, 0f, -7f);
        clone.AddComponent<Engine.Physics.CapsuleCollider>().center = new Vector3(0f, 1f, 0f);
        clone.AddComponent<NavMeshAgent>();

        // Baked again with both characters in place, since the constructor's bake ran before they
        // existed.
        Navigation.Bake();

        // With a reach of 0.01 the floor right under the feet must have survived; a hole there
        // would put the nearest ground out of range.
        Assert.True(Navigation.SamplePosition(new Vector3(-5f, 0f, -7f), out var under, 0.01f));
        Assert.True(Navigation.SamplePosition(new Vector3(5f, 0f, -7f), out _, 0.01f));
        Assert.Equal(0f, under.distance);
    }

    [Fact]
    public void A_line_ending_exactly_on_a_cell_corner_is_still_open()
    {
        var path = new NavMeshPath();

        Assert.True(Navigation.CalculatePath(new Vector3(1.75f, 0f, 4.75f), new Vector3(3f, 0f, 3f), path));

        // Two corners mean the straight line was accepted; any detour would add a third.
        Assert.Equal(2, path.corners.Length);
    }

    /// <summary>
    /// The first point is 3 above the middle of the wall, which is not ground. The next two are 3
    /// above open floor, so 3.5 reaches it and 2.9 does not. The last two are 3 beyond the floor's
    /// edge at x = 10, where 2.9 falls short and 3.1 reaches.
    /// </summary>
    [Theory]
    [InlineData(0f, 3f, 0f, 1f, false)]
    [InlineData(-5f, 3f, 0f, 3.5f, true)]
    [InlineData(-5f, 3f, 0f, 2.9f, false)]
    [InlineData(13f, 0f, 0f, 2.9f, false)]
    [InlineData(13f, 0f, 0f, 3.1f, true)]
    public void Sample_position_finds_ground_only_within_the_distance(float x, float y, float z, float maxDistance, bool found)
    {
        Assert.Equal(found, Navigation.SamplePosition(new Vector3(x, y, z), out var hit, maxDistance));
        if (found)
        {
            Assert.Equal(0f, hit.position.Y);
            Assert.True(hit.distance <= maxDistance);
        }
    }

    [Fact]
    public void A_target_inside_the_wall_gives_a_partial_path_to_the_nearest_reachable_point()
    {
        var path = new NavMeshPath();

        // A partial path still returns true, so callers must read the status to learn whether the
        // target was reached.
        Assert.True(Navigation.CalculatePath(West, new Vector3(-0.5f, 0f, 0f), path));

        Assert.Equal(NavMeshPathStatus.PathPartial, path.status);
        // The target at x = -0.5 is nearer the west face, so the path stops on the west side,
        // level with it.
        Assert.InRange(path.corners[^1].X, -1.75f, -1.4f);
        Assert.InRange(path.corners[^1].Z, -0.01f, 0.01f);
    }

    [Fact]
    public void A_target_on_a_separate_island_ends_at_the_shore_facing_it()
    {
        // The island covers x from 28 to 32 and the floor ends at 10, which leaves a gap of 18
        // with no ground.
        World.Block("Island", new Vector3(30f, 0f, 0f), new Vector3(4f, 1f, 4f), walkable: true);
        Navigation.Bake();
        var path = new NavMeshPath();

        Assert.True(Navigation.CalculatePath(new Vector3(5f, 0f, 3f), new Vector3(30f, 0f, 0f), path));

        Assert.Equal(NavMeshPathStatus.PathPartial, path.status);
        // The end is the floor's edge nearest the target, at z = 0, and not the edge nearest the
        // start at z = 3.
        Assert.Equal(10f, path.corners[^1].X, 1);
        Assert.Equal(0f, path.corners[^1].Z, 1);
    }

    [Fact]
    public void A_start_far_off_the_grid_has_no_path()
    {
        var path = new NavMeshPath();

        // The start is 30 beyond the floor's edge. An unreachable target gives a partial path, but
        // an unreachable start gives none.
        Assert.False(Navigation.CalculatePath(new Vector3(40f, 0f, 0f), East, path));

        Assert.Equal(NavMeshPathStatus.PathInvalid, path.status);
        Assert.Empty(path.corners);
    }

    [Fact]
    public void Without_walkable_ground_nothing_is_baked_and_queries_fail()
    {
        // ToArray takes a copy first, so switching objects off cannot disturb the loop.
        foreach (var obj in Runtime.Current.Objects.All.ToArray())
        {
            obj.SetActive(false);
        }

        Navigation.Bake();

        // The second bake must drop the grid made in the constructor; keeping it would let the
        // queries below succeed.
        Assert.False(Navigation.HasGrid);
        // A reach of 100 would cover the whole floor, so the failure cannot come from distance.
        Assert.False(Navigation.SamplePosition(Vector3.Zero, out _, 100f));
        Assert.False(Navigation.CalculatePath(West, East, new NavMeshPath()));
    }

    [Fact]
    public void A_raised_walkable_deck_has_its_own_height_and_its_tall_side_cannot_be_crossed()
    {
        // The deck covers x from -2 to 2 and z from -10 to -6, standing 1 above the floor.
        World.Block("Deck", new Vector3(0f, 0f, -8f), new Vector3(4f, 1f, 4f), top: 1f, walkable: true);
        Navigation.Bake();

        // The floor is 1 below this point and the reach is 0.5, so the hit can come from the deck
        // alone.
        Assert.True(Navigation.SamplePosition(new Vector3(0f, 1f, -8f), out var hit, 0.5f));
        Assert.Equal(1f, hit.position.Y);
        var path = new NavMeshPath();
        Assert.True(Navigation.CalculatePath(new Vector3(-5f, 0f, -8f), new Vector3(0f, 1f, -8f), path));
        Assert.Equal(NavMeshPathStatus.PathPartial, path.status);
    }

    [Fact]
    public void A_tilted_walkable_box_is_ground_that_rises_along_its_slope()
    {
        // The ramp covers x from 12 to 16, away from the floor's edge at 10, so the samples below,
        // with a reach of 3, cannot hit the floor instead.
        var ramp = World.Block("Ramp", new Vector3(14f, 0f, 0f), new Vector3(4f, 0.2f, 10f), top: 1.1f, walkable: true);
        ramp.transform.rotation = Maths.Vec.Euler(-10f, 0f, 0f);
        Navigation.Bake();

        Assert.True(Navigation.SamplePosition(new Vector3(14f, 2f, -3f), out var low, 3f));
        Assert.True(Navigation.SamplePosition(new Vector3(14f, 2f, 3f), out var high, 3f));

        // The samples are 6 apart along the slope's run, so they differ by 6 · tan 10°, about
        // 1.06, compared to one decimal.
        Assert.Equal(6f * MathF.Tan(10f * MathF.PI / 180f), high.position.Y - low.position.Y, 1);
        // A top of 1.1 less half the thickness of 0.2 puts the centre at 1. Tilting stretches the
        // 0.1 above it to 0.1 / cos 10°, and samples at -3 and 3 average to that middle height.
        Assert.Equal(1f + (0.1f / MathF.Cos(10f * MathF.PI / 180f)), (high.position.Y + low.position.Y) / 2f, 1);
    }

    /// <summary>Walks each leg in small steps and checks none of them is inside the wall.</summary>
    internal static void AssertClearOfWall(IReadOnlyList<Vector3> corners)
    {
        for (var i = 1; i < corners.Count; i++)
        {
            for (var t = 0f; t <= 1f; t += 0.01f)
            {
                var p = Vector3.Lerp(corners[i - 1], corners[i], t);
                // Tests the wall's real size, not the widened one, and strictly, so a point right
                // on a face passes.
                Assert.False(MathF.Abs(p.X) < 1f && MathF.Abs(p.Z) < 4f, $"leg {i} passes through the wall at {p}");
            }
        }
    }

    /// <summary>
    /// Adds up the straight legs; fewer than two corners give 0.
    /// </summary>
    private static float Length(Vector3[] corners)
    {
        var total = 0f;
        for (var i = 1; i < corners.Length; i++)
        {
            total += Vector3.Distance(corners[i - 1], corners[i]);
        }

        return total;
    }

    public void Dispose() => _world.Dispose();
}
