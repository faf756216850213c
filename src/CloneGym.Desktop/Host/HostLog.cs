namespace CloneGym.Desktop.Host;

/// <summary>
/// Where the game's debug lines go: a log file in the data folder, and the console too when
/// asked for. Lines written before the folder is known wait and go into the file first.
/// </summary>
public sealed class HostLog(bool echo, TextWriter? console = null) : IDisposable
{
    public const string FileName = "clonegym.log";

    private readonly List<string> _early = [];
    private readonly TextWriter _console = console ?? Console.Error;
    private StreamWriter? _file;

    public string? Path { get; private set; }

    public void Write(string line)
    {
        if (echo)
        {
            _console.WriteLine(line);
        }

        if (_file is null)
        {
            _early.Add(line);
            return;
        }

        _file.WriteLine(line);
    }

    /// <summary>Starts the file in <paramref name="folder"/>, replacing the last run's.</summary>
    public void Attach(string folder)
    {
        Path = System.IO.Path.Combine(folder, FileName);
        _file = new StreamWriter(Path, append: false) { AutoFlush = true };
        foreach (var line in _early)
        {
            _file.WriteLine(line);
        }

        _early.Clear();
    }

    public void Dispose() => _file?.Dispose();
}
