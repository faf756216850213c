using System.Numerics;

namespace CloneGym.Engine.Randomness;

/// <summary>
/// The runtime's random numbers. Integer ranges exclude the maximum, float ranges include it,
/// so a seeded run replays exactly.
/// </summary>
public sealed class RandomSource
{
    private System.Random _random;

#pragma warning disable RS0030 // the single owner of a generator; everyone else comes here
    public RandomSource(int? seed = null) => _random = seed is { } s ? new System.Random(s) : new System.Random();

    public void Reseed(int seed) => _random = new System.Random(seed);
#pragma warning restore RS0030

    /// <summary>Draws from <paramref name="generator"/>; tests use it to pin the generator to its ends.</summary>
    internal RandomSource(System.Random generator) => _random = generator;

    /// <summary>An integer from <paramref name="min"/> up to <paramref name="max"/> − 1; min when the range is empty.</summary>
    public int Range(int min, int max) => max <= min ? min : _random.Next(min, max);

    /// <summary>A float from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public float Range(float min, float max)
    {
        // NextDouble never returns 1, so stretch by one ulp-sized step to let max come out.
        var t = (float)(_random.Next(0, int.MaxValue) / (double)(int.MaxValue - 1));
        // min + (max - min) * 1 can round a step past max or short of it; the ends come out exact.
        var value = t >= 1f ? max : min + (max - min) * Math.Max(t, 0f);
        return Math.Clamp(value, Math.Min(min, max), Math.Max(min, max));
    }

    /// <summary>A float from 0 to 1, both included.</summary>
    public float Value => Range(0f, 1f);

    /// <summary>A point inside (or on) the unit circle, spread evenly over its area.</summary>
    public Vector2 InsideUnitCircle()
    {
        var angle = (float)(_random.NextDouble() * Math.PI * 2);
        var radius = MathF.Sqrt(Value);
        return new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
    }

    /// <summary>A point inside (or on) the unit sphere, spread evenly over its volume.</summary>
    public Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var p = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
            if (p.LengthSquared() <= 1f)
            {
                return p;
            }
        }
    }
}
