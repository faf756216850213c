using System.Diagnostics;
using System.Globalization;

namespace CloneGym.Desktop.Host;

/// <summary>
/// When each step of start-up finished, in milliseconds from the start of the program's own
/// code (the runtime's start before it is not seen from in here), for the <c>--stats</c> line.
/// Steps on other threads mark themselves too, so it is locked.
/// </summary>
public sealed class StartupPhases
{
    private readonly Stopwatch _watch = Stopwatch.StartNew();
    private readonly List<(string Step, double Milliseconds)> _marks = [];

    public void Mark(string step)
    {
        var at = _watch.Elapsed.TotalMilliseconds;
        lock (_marks)
        {
            _marks.Add((step, at));
        }
    }

    public string Summary()
    {
        lock (_marks)
        {
            var steps = _marks.OrderBy(m => m.Milliseconds).Select(m => string.Create(CultureInfo.InvariantCulture, $"{m.Step} {m.Milliseconds:F0} ms"));
            return "start-up: " + string.Join(", ", steps);
        }
    }
}
