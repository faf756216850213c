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

    /// <summary>A CSV file that gets one row per frame: its length and what each part of it took.</summary>
    public string? FrameLog { get; init; }
    public string? DataDir { get; init; }
    public int? Seed { get; init; }
    public bool Autoplay { get; init; }

    /// <summary>Print the options and stop.</summary>
    public bool Help { get; init; }

    /// <summary>Debug lines and the window and audio libraries' messages go to the console too.</summary>
    public bool Verbose { get; init; }

    /// <summary>The smallest window, either way up: the short side and the long side.</summary>
    public const int MinShortSide = 360;

    public const int MinLongSide = 640;

    /// <summary>Write the save to this file and exit, without opening the window.</summary>
    public string? ExportSave { get; init; }

    /// <summary>Check this file and make it the save, then exit, without opening the window.</summary>
    public string? ImportSave { get; init; }

    /// <summary>A scene to start on instead of the game's first one (look tests such as "Lineup").</summary>
    public string? Scene { get; init; }

    public const string Usage = """
        usage: dotnet run --project src/CloneGym.Desktop -- [options]

          --data-dir DIR     where the save and the log live (default $XDG_DATA_HOME/clonegym
                             or ~/.local/share/clonegym; also CLONEGYM_DATA_DIR)
          --size WxH         window size, at least 360x640 either way up (default 540x960)
          --fullscreen       start full screen (F11 or Alt+Enter switches while playing)
          --seed N           fixed random numbers
          --frames N         run N frames and exit
          --screenshot FILE  write a PNG after the last frame
          --autoplay         a built-in player presses the controls
          --stats            print frame rate and frame costs at the end
          --frame-log FILE   write each frame's length and parts to FILE (CSV)
          --scene NAME       start on another scene ("Lineup": the five body forms)
          --verbose          debug lines and library messages on the console too
          --export-save FILE write the save to FILE and exit
          --import-save FILE check FILE and make it the save, then exit
          --help             this list

        keys: arrows walk, A charges, Space taps, Escape pauses (and closes panels),
              F11 or Alt+Enter full screen, F12 screenshot into the data folder
        """;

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
                "--frame-log" => options with { FrameLog = Value() },
                "--fullscreen" => options with { Fullscreen = true },
                "--autoplay" => options with { Autoplay = true },
                "--scene" => options with { Scene = Value() },
                "--data-dir" => options with { DataDir = Value() },
                "--export-save" => options with { ExportSave = Value() },
                "--import-save" => options with { ImportSave = Value() },
                "--seed" => options with { Seed = Int(name, Value()) },
                "--size" => WithSize(options, Value()),
                "--help" or "-h" => options with { Help = true },
                "--verbose" => options with { Verbose = true },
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

        var width = PositiveInt("--size", parts[0]);
        var height = PositiveInt("--size", parts[1]);
        if (Math.Min(width, height) < MinShortSide || Math.Max(width, height) < MinLongSide)
        {
            throw new FormatException($"--size {text} is too small: the window needs at least {MinShortSide}x{MinLongSide} (or {MinLongSide}x{MinShortSide})");
        }

        return options with { Width = width, Height = height };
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
