/*
 * Compares JumpPointSearch with a simple Dijkstra search on random grids. RandomGrid fills a grid
 * from a seeded generator, RandomFree picks the two ends, and Reference gives the shortest cost or
 * infinity. The search must agree on whether a path exists and on its length, and its legs are
 * then walked cell by cell. The jump points are read from the last entry to the first, since the
 * list runs from the goal back toward the start.
 */
using CloneGym.Engine.Navigation;

namespace CloneGym.Engine.Tests.Navigation;

/// <summary>The jump-point search against a plain Dijkstra over the same moves, on seeded random grids.</summary>
public sealed class JumpPointSearchTests
{
    private const float Diagonal = 1.41421356f;

    [Theory]
    [InlineData(1, 0.15)]
    [InlineData(2, 0.25)]
    [InlineData(3, 0.35)]
    [InlineData(4, 0.45)]
    public void Paths_are_as_short_as_a_plain_search_finds_and_exist_exactly_when_it_finds_one(int seed, double blocked)
    {
        // One seed drives the grid and the picked cells, so a failing case can be repeated.
        var random = new Random(seed);
        // The width and depth differ, so mixing up the two axes would show.
        var grid = RandomGrid(random, 37, 23, blocked);
        // The same search and list serve all 40 trials, so anything left over from an earlier
        // trial would spoil a later result.
        var search = new JumpPointSearch();
        var jumpPoints = new List<int>();
        for (var trial = 0; trial < 40; trial++)
        {
            var start = RandomFree(random, grid);
            var goal = RandomFree(random, grid);
            var expected = Reference(grid, start, goal);

            var found = search.Search(grid, start, goal, jumpPoints);

            // Infinity from the reference means that no path exists. If start and goal are the
            // same cell the cost is 0, which counts as found.
            Assert.Equal(float.IsFinite(expected), found);
            if (found)
            {
                // The two sums add their steps in different order, so they are compared to three
                // decimals only.
                Assert.Equal(expected, Length(grid, start, jumpPoints), 3);
                AssertLegsAreGridMoves(grid, start, jumpPoints);
            }
        }
    }

    private static NavGrid RandomGrid(Random random, int width, int depth, double blocked)
    {
        var grid = new NavGrid();
        grid.Reset(1f, 0f, 0f, width, depth);
        for (var i = 0; i < grid.CellCount; i++)
        {
            grid.Walkable[i] = random.NextDouble() >= blocked;
            grid.Height[i] = 0f;
        }

        // Must come after the cells are filled in, because the runs are built from the grid's
        // contents.
        grid.Runs.Build(grid);
        return grid;
    }

    private static int RandomFree(Random random, NavGrid grid)
    {
        // Draws until it hits a walkable cell, so the grid must have at least one.
        while (true)
        {
            var cell = random.Next(grid.CellCount);
            if (grid.Walkable[cell])
            {
                return cell;
            }
        }
    }

    private static float Reference(NavGrid grid, int start, int goal)
    {
        var cost = Enumerable.Repeat(float.PositiveInfinity, grid.CellCount).ToArray();
        var queue = new PriorityQueue<int, float>();
        cost[start] = 0f;
        queue.Enqueue(start, 0f);
        while (queue.TryDequeue(out var cell, out var at))
        {
            // The queue cannot lower the cost of an entry, so a cell is queued again when a
            // cheaper way is found. Its older, dearer entries are skipped here.
            if (at > cost[cell])
            {
                continue;
            }

            // Cells are numbered row by row: with a width of 37, cell 40 is x 3, z 1.
            int x = cell % grid.Width, z = cell / grid.Width;
            for (var dz = -1; dz <= 1; dz++)
            {
                for (var dx = -1; dx <= 1; dx++)
                {
                    // A diagonal step needs both cells beside it free, so corners are not cut.
                    // Neighbours beyond the edge are asked for too, so Free has to answer false
                    // there.
                    if ((dx == 0 && dz == 0) || !grid.Free(x + dx, z + dz) || (dx != 0 && dz != 0 && (!grid.Free(x + dx, z) || !grid.Free(x, z + dz))))
                    {
                        continue;
                    }

                    var next = grid.Index(x + dx, z + dz);
                    var through = at + (dx != 0 && dz != 0 ? Diagonal : 1f);
                    // The small margin keeps rounding differences between equally long ways from
                    // queueing a cell again.
                    if (through < cost[next] - 1e-5f)
                    {
                        cost[next] = through;
                        queue.Enqueue(next, through);
                    }
                }
            }
        }

        return cost[goal];
    }

    private static float Length(NavGrid grid, int start, List<int> jumpPoints)
    {
        var total = 0f;
        var from = start;
        for (var i = jumpPoints.Count - 1; i >= 0; i--)
        {
            int dx = Math.Abs((jumpPoints[i] % grid.Width) - (from % grid.Width)), dz = Math.Abs((jumpPoints[i] / grid.Width) - (from / grid.Width));
            // Diagonal steps cover the shorter side and straight steps the rest: 5 by 2 gives 3 +
            // 2 * 1.414, about 5.83.
            total += Math.Max(dx, dz) - Math.Min(dx, dz) + (Math.Min(dx, dz) * Diagonal);
            from = jumpPoints[i];
        }

        return total;
    }

    /// <summary>Each leg between jump points is a straight or diagonal run over free cells, never cutting a corner.</summary>
    private static void AssertLegsAreGridMoves(NavGrid grid, int start, List<int> jumpPoints)
    {
        var from = start;
        for (var i = jumpPoints.Count - 1; i >= 0; i--)
        {
            int x = from % grid.Width, z = from / grid.Width;
            int tx = jumpPoints[i] % grid.Width, tz = jumpPoints[i] / grid.Width;
            int sx = Math.Sign(tx - x), sz = Math.Sign(tz - z);
            // Also guarantees that the loop below ends, since x and z then reach the target on the
            // same step.
            Assert.True(sx == 0 || sz == 0 || Math.Abs(tx - x) == Math.Abs(tz - z), "a leg that is neither straight nor diagonal");
            while (x != tx || z != tz)
            {
                // Tested before the step is taken, while x and z are still the cell being left.
                Assert.True(sx == 0 || sz == 0 || (grid.Free(x + sx, z) && grid.Free(x, z + sz)), "a leg cuts a corner");
                x += sx;
                z += sz;
                Assert.True(grid.Free(x, z), "a leg crosses a blocked cell");
            }

            from = jumpPoints[i];
        }
    }
}
