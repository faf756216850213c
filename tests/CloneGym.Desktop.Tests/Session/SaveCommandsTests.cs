/*
 * Runs the export and import commands as the command line would, from parsed options to exit code,
 * against small saves written straight into temporary folders. The Folder helper makes a save and
 * closes it, and Run parses the arguments and gathers all printed lines. The tests then compare
 * the exit code, the single line told to the user and the save itself. All folders and exported
 * files lie under one root that is deleted after each test.
 */
using CloneGym.Desktop.Host;
using CloneGym.Desktop.Session;
using CloneGym.Engine.Persistence;

namespace CloneGym.Desktop.Tests.Session;

public sealed class SaveCommandsTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("clonegym-commands-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Fact]
    public void Export_then_import_elsewhere_each_report_one_line_and_exit_0()
    {
        var from = Folder("from", new() { ["money"] = 999f, ["levelSquat"] = 8 });
        // The target begins with other money and no squat level, so both values read back at the
        // end must have come from the imported file.
        var to = Folder("to", new() { ["money"] = 1f });
        var file = Path.Combine(_root, "mailed.save");

        var (exportCode, exportLines) = Run("--data-dir", from, "--export-save", file);
        var (importCode, importLines) = Run("--data-dir", to, "--import-save", file);

        Assert.Equal((ExitCodes.Ok, ExitCodes.Ok), (exportCode, importCode));
        Assert.Single(exportLines);
        Assert.Single(importLines);
        using var store = new SqliteKeyValueStore(Path.Combine(to, SaveOpener.FileName));
        Assert.Equal((999f, 8), ((float)store.LoadAll()["money"], (int)store.LoadAll()["levelSquat"]));
    }

    [Fact]
    public void A_random_file_is_refused_with_exit_5_and_the_save_is_left_as_it_was()
    {
        var to = Folder("to", new() { ["money"] = 1f });
        var file = Path.Combine(_root, "holiday.jpg");
        // The bytes follow a fixed pattern that wraps at 256 (i = 9 gives 279, kept as 23), so the
        // file is the same on every run.
        File.WriteAllBytes(file, [.. Enumerable.Range(0, 3000).Select(i => (byte)(i * 31))]);
        var before = File.ReadAllBytes(Path.Combine(to, SaveOpener.FileName));

        var (code, lines) = Run("--data-dir", to, "--import-save", file);

        Assert.Equal(ExitCodes.FileRefused, code);
        Assert.Contains("is not a saved game", Assert.Single(lines), StringComparison.Ordinal);
        Assert.Equal(before, File.ReadAllBytes(Path.Combine(to, SaveOpener.FileName)));
    }

    [Fact]
    public void An_import_while_the_game_runs_on_that_folder_is_refused_with_exit_4()
    {
        var to = Folder("to", new() { ["money"] = 1f });
        // The lock is held until the test ends, as a running game would hold it. The file named
        // for the import does not exist, yet the answer is "in use": the lock is tried before the
        // file matters.
        using var running = SaveLock.Take(to);

        var (code, lines) = Run("--data-dir", to, "--import-save", Path.Combine(_root, "any"));

        Assert.Equal(ExitCodes.InUse, code);
        Assert.Equal($"another copy of the game is using {to}", Assert.Single(lines));
    }

    [Fact]
    public void Export_and_import_together_are_a_bad_option() =>
        Assert.Throws<FormatException>(() => HostOptions.Parse(["--export-save", "a", "--import-save", "b"]));

    /// <summary>
    /// Both output callbacks fill the same list, so a check for a single line covers normal and
    /// error messages together.
    /// </summary>
    private static (int Code, List<string> Lines) Run(params string[] args)
    {
        var lines = new List<string>();
        var code = SaveCommands.Run(HostOptions.Parse(args), lines.Add, lines.Add);
        return (code, lines);
    }

    private string Folder(string name, Dictionary<string, object?> values)
    {
        var folder = Directory.CreateDirectory(Path.Combine(_root, name)).FullName;
        // Disposed when the method returns, so the command that follows finds the save closed.
        using var store = new SqliteKeyValueStore(Path.Combine(folder, SaveOpener.FileName));
        store.Commit(values);
        return folder;
    }
}
