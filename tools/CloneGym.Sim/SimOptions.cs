/*
 * Folds the command line, left to right, into an immutable set of run settings. Parse starts from
 * the defaults and each option yields a changed copy, so a repeated option keeps its last value.
 * Arguments it rejects end in a SimUsageException.
 */
using System.Globalization;

namespace CloneGym.Sim;

/// <summary>What a simulator run was asked for.</summary>
public sealed record SimOptions
{
    public const string Usage =
        "usage: CloneGym.Sim [--hours H] [--seed N] [--out DIR] [--data-dir DIR] [--careless] [--write-back]";

    public double Hours { get; init; } = 1;

    public int Seed { get; init; } = 7;

    public string Out { get; init; } = "sim-out";

    /// <summary>A data folder whose save the run starts from; null starts a fresh game.</summary>
    public string? DataDir { get; init; }

    public bool Careless { get; init; }

    /// <summary>Keep what the run did in the starting save; without it the save is only read.</summary>
    public bool WriteBack { get; init; }

    public bool Help { get; init; }

    public static SimOptions Parse(IReadOnlyList<string> args)
    {
        var options = new SimOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            // Moves the loop's own index, so the value is not read again as an option: for --seed
            // 9 --careless, i goes from 0 to 1 and the next pass sees --careless.
            string Value() => i + 1 < args.Count ? args[++i] : throw new SimUsageException($"{name} needs a value");
            options = name switch
            {
                "--hours" => options with { Hours = ParseHours(Value()) },
                "--seed" => options with { Seed = ParseSeed(Value()) },
                "--out" => options with { Out = Value() },
                "--data-dir" => options with { DataDir = Value() },
                "--careless" => options with { Careless = true },
                "--write-back" => options with { WriteBack = true },
                "--help" or "-h" => options with { Help = true },
                _ => throw new SimUsageException($"unknown option {name}; {Usage}"),
            };
        }

        // Checked after the loop so that the two options may come in either order.
        if (options.WriteBack && options.DataDir is null)
        {
            throw new SimUsageException("--write-back needs --data-dir: a fresh game has no save to write back to");
        }

        return options;
    }

    /// <summary>
    /// Parsing accepts NaN and infinity, so the range tests must refuse them; 0.5 passes, 0 does
    /// not.
    /// </summary>
    private static double ParseHours(string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var hours) && hours > 0 && double.IsFinite(hours)
            ? hours
            : throw new SimUsageException($"--hours must be a positive number of hours, not {text}");

    /// <summary>
    /// A leading sign is allowed, so -3 passes; 1.5 and 2147483648, one past the int range, are
    /// refused.
    /// </summary>
    private static int ParseSeed(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed)
            ? seed
            : throw new SimUsageException($"--seed must be a whole number, not {text}");
}
