namespace CloneGym.Desktop.Host;

/// <summary>
/// Where the game's debug lines go: a log file in the data folder, and the console too when
/// asked for. Lines written before the folder is known wait and go into the file first. A log
/// that cannot be written (a full disk) is given up, never allowed to stop the game.
/// </summary>
public sealed class HostLog(bool echo, TextWriter? console = null) : IDisposable
{
    public const string FileName = "clonegym.log";

    private readonly List<string> _early = [];
    private readonly TextWriter _console = console ?? Console.Error;
    private StreamWriter? _file;
    private bool _givenUp;

    public string? Path { get; private set; }

    public void Write(string line)
    {
        if (echo)
        {
            _console.WriteLine(line);
        }

        if (_givenUp)
        {
            return;
        }

        if (_file is null)
        {
            _early.Add(line);
            return;
        }

        ToFile(line);
    }

    /// <summary>Starts the file in <paramref name="folder"/>, replacing the last run's.</summary>
    public void Attach(string folder)
    {
        Path = System.IO.Path.Combine(folder, FileName);
        try
        {
            _file = new StreamWriter(Path, append: false) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GiveUp(e);
            return;
        }

        var early = _early.ToArray();
        _early.Clear();
        foreach (var line in early)
        {
            ToFile(line);
        }
    }

    public void Dispose() => Close();

    private void ToFile(string line)
    {
        try
        {
            _file?.WriteLine(line);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GiveUp(e);
        }
    }

    private void GiveUp(Exception cause)
    {
        _givenUp = true;
        _early.Clear();
        Close();
        _console.WriteLine($"The log {Path} cannot be written ({cause.Message.ReplaceLineEndings(" ").Trim().TrimEnd('.')}); its lines are dropped.");
    }

    private void Close()
    {
        try
        {
            _file?.Dispose();
        }
        catch (IOException)
        {
            // What the full disk kept back is dropped with the file.
        }

        _file = null;
    }
}
