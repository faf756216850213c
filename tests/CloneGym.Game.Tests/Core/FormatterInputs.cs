/*
 * Generates amounts for the formatter tests, lazily and repeatably: values around powers of 1000,
 * log-uniform doubles and log-uniform whole numbers. Each random sequence builds its generator
 * when enumeration starts, so enumerating it again gives the same values.
 */
namespace CloneGym.Game.Tests.Core;

/// <summary>Inputs that stress the number formatters: every power of 1000 and its near misses, ties, randoms.</summary>
internal static class FormatterInputs
{
    private static readonly double[] _multipliers =
    [
        1, 1.05, 1.15, 1.5, 2.5, 9.95, 9.96, 12.345, 99.4, 99.5, 99.949, 99.95, 99.96,
        100, 123.456, 999.4, 999.5, 999.9, 999.95, 999.999,
    ];

    public static IEnumerable<double> PowerBoundaries(int lastPower)
    {
        for (var k = 0; k <= lastPower; k++)
        {
            // Math.Pow and parsing may differ in the last bits for large powers, so both forms are
            // tried.
            foreach (var power in new[] { Math.Pow(1000, k), double.Parse($"1e{3 * k}", System.Globalization.CultureInfo.InvariantCulture) })
            {
                yield return power;
                yield return Math.BitDecrement(power);
                yield return Math.BitIncrement(power);
                yield return power * (1 - 1e-12);
                yield return power * (1 + 1e-12);
                foreach (var m in _multipliers)
                {
                    yield return m * power;
                    // Beyond the float range, about 3.4e38, this cast yields infinity, so callers
                    // that need finite amounts must filter.
                    yield return (float)(m * power);
                }
            }
        }
    }

    /// <summary>Log-uniform doubles from 10^-2 to 10^(maxDecade), from a fixed seed.</summary>
    public static IEnumerable<double> Random(int seed, int count, double maxDecade)
    {
        var random = new Random(seed);
        for (var i = 0; i < count; i++)
        {
            var value = Math.Pow(10, -2 + random.NextDouble() * (maxDecade + 2));
            // About a quarter are made whole, a quarter lose precision to float, and half stay as
            // drawn.
            yield return random.Next(4) switch
            {
                0 => Math.Round(value),
                1 => (float)value,
                _ => value,
            };
        }
    }

    /// <summary>Whole numbers of up to 15 digits, exactly held by both double and decimal.</summary>
    public static IEnumerable<long> RandomWholeNumbers(int seed, int count, long min)
    {
        var random = new Random(seed);
        var minDecade = Math.Log10(min);
        for (var i = 0; i < count; i++)
        {
            // The exponent is drawn evenly between that of min and 15, so each decade is about
            // equally likely.
            yield return (long)Math.Pow(10, minDecade + random.NextDouble() * (15 - minDecade));
        }
    }
}
