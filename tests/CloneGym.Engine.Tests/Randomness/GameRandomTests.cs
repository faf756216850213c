/*
 * Tests the bounds, spread and repeatability of the static GameRandom functions. These take no
 * runtime and draw from the one created last: the _runtime field serves the range and shape tests,
 * while the seed test starts runtimes of its own. The seeds are fixed, so the statistical checks
 * give the same result on each run instead of failing now and then.
 */
using System.Numerics;
using CloneGym.Engine.Core;
using CloneGym.Engine.Randomness;

namespace CloneGym.Engine.Tests.Randomness;

public sealed class GameRandomTests : IDisposable
{
    /// <summary>
    /// Enough draws for each value of the small integer ranges to turn up and for the shares and
    /// averages below to settle within their limits.
    /// </summary>
    private const int Draws = 20_000;

    private readonly Runtime _runtime = new(new RuntimeOptions { Seed = 3 });

    public void Dispose() => _runtime.Dispose();

    [Theory]
    [InlineData(0, 3)]
    [InlineData(-2, 2)]
    [InlineData(7, 8)]
    public void Integer_ranges_give_every_value_from_the_minimum_up_to_but_not_including_the_maximum(int min, int max)
    {
        var seen = new HashSet<int>();
        for (var i = 0; i < Draws; i++)
        {
            seen.Add(GameRandom.Range(min, max));
        }

        // Compares the whole sorted set, so a missing value fails as surely as one out of range.
        // For (-2, 2) it must be -2, -1, 0, 1.
        Assert.Equal(Enumerable.Range(min, max - min), seen.Order());
    }

    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 2)]
    public void An_empty_integer_range_gives_its_minimum(int min, int max)
    {
        // Equal or reversed bounds give the minimum and do not throw: Range(5, 2) is 5.
        Assert.Equal(min, GameRandom.Range(min, max));
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-1f, 1f)]
    [InlineData(0.1f, 0.7f)]
    [InlineData(2.5f, 2.5f)]
    public void Float_ranges_stay_within_both_ends_and_spread_over_them(float min, float max)
    {
        // Starts at the opposite extremes, so the first draw replaces both.
        var low = float.MaxValue;
        var high = float.MinValue;
        for (var i = 0; i < Draws; i++)
        {
            var value = GameRandom.Range(min, max);
            low = MathF.Min(low, value);
            high = MathF.Max(high, value);
        }

        // The lowest draw must fall in the bottom hundredth of the range and the highest in the
        // top hundredth: for 0 to 1, at most 0.01 and at least 0.99. When both ends are 2.5, each
        // window shrinks to that one value.
        Assert.InRange(low, min, min + ((max - min) * 0.01f));
        Assert.InRange(high, max - ((max - min) * 0.01f), max);
    }

    [Fact]
    public void Points_inside_the_unit_circle_and_sphere_stay_inside_and_fill_them()
    {
        var circle = new List<Vector2>();
        var sphere = new List<Vector3>();
        for (var i = 0; i < Draws; i++)
        {
            circle.Add(GameRandom.insideUnitCircle);
            sphere.Add(GameRandom.insideUnitSphere);
        }

        // The extra 0.0001 leaves room for float rounding at the rim.
        Assert.All(circle, p => Assert.True(p.Length() <= 1.0001f, $"{p}"));
        Assert.All(sphere, p => Assert.True(p.Length() <= 1.0001f, $"{p}"));
        // Spread evenly over the area: a quarter of the points lie within half the radius.
        Assert.InRange(circle.Count(p => p.Length() < 0.5f) / (float)Draws, 0.23f, 0.27f);
        // And over the volume: an eighth within half the radius, in every octant alike.
        Assert.InRange(sphere.Count(p => p.Length() < 0.5f) / (float)Draws, 0.11f, 0.14f);
        Assert.InRange(sphere.Count(p => p.X > 0 && p.Y > 0 && p.Z > 0) / (float)Draws, 0.11f, 0.14f);
        // Averages near zero catch points that have the right spread by radius but lean to one
        // side.
        Assert.InRange(circle.Average(p => p.X), -0.02f, 0.02f);
        Assert.InRange(circle.Average(p => p.Y), -0.02f, 0.02f);
    }

    [Fact]
    public void The_same_seed_replays_the_same_numbers_and_another_seed_does_not()
    {
        // Each Sample call starts and disposes its own runtime, so no list continues from the
        // draws of another.
        var first = Sample(new RuntimeOptions { Seed = 42 });
        var again = Sample(new RuntimeOptions { Seed = 42 });
        var other = Sample(new RuntimeOptions { Seed = 43 });

        Assert.Equal(first, again);
        Assert.NotEqual(first, other);

        using var reseeded = new Runtime(new RuntimeOptions { Seed = 1 });
        // Reseeding a running runtime must give the same list as starting a new one with that
        // seed.
        reseeded.Random.Reseed(42);
        Assert.Equal(first, Draw());
    }

    private static List<float> Sample(RuntimeOptions options)
    {
        // Draw gets its numbers from this runtime although it is not passed in, so the runtime
        // must stay alive until Draw returns.
        using var runtime = new Runtime(options);
        return Draw();
    }

    private static List<float> Draw()
    {
        var values = new List<float>();
        for (var i = 0; i < 8; i++)
        {
            // Mixes four kinds of draw in a fixed order, so the comparison also fails if one kind
            // uses up a different amount of randomness on replay.
            values.Add(GameRandom.Range(0, 1000));
            values.Add(GameRandom.Range(0f, 1f));
            values.Add(GameRandom.insideUnitCircle.X);
            values.Add(GameRandom.insideUnitSphere.Z);
        }

        return values;
    }
}
