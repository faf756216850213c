namespace CloneGym.Engine.Diagnostics;

/// <summary>Keeps the lines a run logged (tests read them) and passes each to the host's sink.</summary>
public sealed class LogBook
{
    private readonly List<string> _lines = [];

    /// <summary>Where lines go besides the book; the host prints them, tests leave it empty.</summary>
    public Action<string>? Sink { get; set; }

    public IReadOnlyList<string> Lines => _lines;

    public void Write(string line)
    {
        _lines.Add(line);
        Sink?.Invoke(line);
    }
}
