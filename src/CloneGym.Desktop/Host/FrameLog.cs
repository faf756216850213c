using System.Globalization;

namespace CloneGym.Desktop.Host;

/// <summary>
/// One CSV row per drawn frame: its real length, what each part of it took on the main thread,
/// the collections run so far, the scene on screen and how its scenery was drawn (straight,
/// into the kept copy, or from it). Slow frames are found by reading where
/// they fall (every twentieth frame, a scene change, a collection) rather than from the averages.
/// </summary>
public sealed class FrameLog : IDisposable
{
    private readonly TextWriter _out;
    private int _frame;

    public FrameLog(TextWriter output, IEnumerable<string> parts)
    {
        _out = output;
        _out.WriteLine($"frame,ms,{string.Join(',', parts)},rest,gen0,gen1,gen2,scene,scenery");
    }

    public static FrameLog Create(string path, IEnumerable<string> parts) => new(new StreamWriter(path), parts);

    /// <summary>Writes the frame of <paramref name="seconds"/>; what the parts do not cover is the rest (waiting on the rasteriser, presenting).</summary>
    public void Add(double seconds, ReadOnlySpan<double> parts, string scene, string scenery)
    {
        var ms = seconds * 1000.0;
        var rest = ms;
        var row = new System.Text.StringBuilder();
        row.Append(CultureInfo.InvariantCulture, $"{_frame++},{ms:F3}");
        foreach (var part in parts)
        {
            row.Append(CultureInfo.InvariantCulture, $",{part:F3}");
            rest -= part;
        }

        row.Append(CultureInfo.InvariantCulture, $",{rest:F3},{GC.CollectionCount(0)},{GC.CollectionCount(1)},{GC.CollectionCount(2)},{scene},{scenery}");
        _out.WriteLine(row);
    }

    public void Dispose() => _out.Dispose();
}
