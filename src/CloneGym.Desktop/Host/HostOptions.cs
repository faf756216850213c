using System.Globalization;

namespace CloneGym.Desktop.Host;

/// <summary>The command line of the desktop host.</summary>
public sealed record HostOptions
{
    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;
    public bool Fullscreen { get; init; }
    public int? Frames { get; init; }
    public string? Screenshot { get; init; }
    public bool Stats { get; init; }
    public string? DataDir { get; init; }
    public int? Seed { get; init; }
    public bool Autoplay { get; init; }

    /// <summary>Write the save to this file and exit, without opening the window.</summary>
    public string? ExportSave { get; init; }

    /// <summary>Check this file and make it the save, then exit, without opening the window.</summary>
    public string? ImportSave { get; init; }

    /// <summary>A scene to start on instead of the game's first one (look tests such as "Lineup").</summary>
    public string? Scene { get; init; }

    /// <summary>Reads the arguments; a bad one throws <see cref="FormatException"/> with a
    /// one-line message for the user.</summary>
    public static HostOptions Parse(IReadOnlyList<string> args)
    {
        var options = new HostOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            string Value()
            {
                if (i + 1 >= args.Count)
                {
                    throw new FormatException($"{name} needs a value");
                }

                return args[++i];
            }

            options = name switch
            {
                "--frames" => options with { Frames = PositiveInt(name, Value()) },
                "--screenshot" => options with { Screenshot = Value() },
                "--stats" => options with { Stats = true },
                "--fullscreen" => options with { Fullscreen = true },
                "--autoplay" => options with { Autoplay = true },
                "--scene" => options with { Scene = Value() },
                "--data-dir" => options with { DataDir = Value() },
                "--export-save" => options with { ExportSave = Value() },
                "--import-save" => options with { ImportSave = Value() },
                "--seed" => options with { Seed = Int(name, Value()) },
                "--size" => WithSize(options, Value()),
                _ => throw new FormatException($"unknown option {name}"),
            };
        }

        if (options is { ExportSave: not null, ImportSave: not null })
        {
            throw new FormatException("--export-save and --import-save cannot be given together");
        }

        return options;
    }

    private static HostOptions WithSize(HostOptions options, string text)
    {
        var parts = text.Split('x', 'X');
        if (parts.Length != 2)
        {
            throw new FormatException($"--size wants WIDTHxHEIGHT, got {text}");
        }

        return options with { Width = PositiveInt("--size", parts[0]), Height = PositiveInt("--size", parts[1]) };
    }

    private static int PositiveInt(string name, string text)
    {
        var value = Int(name, text);
        return value > 0 ? value : throw new FormatException($"{name} wants a positive number, got {text}");
    }

    private static int Int(string name, string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new FormatException($"{name} wants a number, got {text}");
}
