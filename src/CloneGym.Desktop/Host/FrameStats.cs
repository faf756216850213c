using System.Globalization;

namespace CloneGym.Desktop.Host;

/// <summary>Frame times of a run, for the <c>--stats</c> line: mean frames per second, the median
/// and the 95th-percentile frame time, and the managed memory the frames allocate (garbage the
/// collector must sweep, which shows as resident memory and as slow frames). The first frames
/// (window and asset set-up) are left out.
///
/// Frames whose view moves (the camera follows a walk, so the whole scenery is drawn again) and
/// frames whose view stands still (the scenery comes from its kept picture) cost differently by
/// nature; they are also reported apart, so a run that walks a while is read for what each kind
/// costs, not only for how many of each it happened to have.</summary>
public sealed class FrameStats(int warmupFrames = 10)
{
    private readonly List<double> _seconds = [];
    private readonly List<double> _moving = [];
    private readonly List<double> _still = [];
    private int _seen;
    private long _allocatedAtStart = -1;
    private int _collectionsAtStart;

    public int Count => _seconds.Count;

    /// <summary>Counts a frame of <paramref name="seconds"/>; <paramref name="viewMoved"/> when its scenery was drawn afresh.</summary>
    public void Add(double seconds, bool viewMoved = false)
    {
        if (_seen++ >= warmupFrames)
        {
            if (_allocatedAtStart < 0)
            {
                _allocatedAtStart = GC.GetTotalAllocatedBytes();
                _collectionsAtStart = GC.CollectionCount(0);
            }

            _seconds.Add(seconds);
            (viewMoved ? _moving : _still).Add(seconds);
        }
    }

    /// <summary>Managed bytes allocated per counted frame so far, on every thread.</summary>
    public double AllocatedBytesPerFrame =>
        _seconds.Count == 0 || _allocatedAtStart < 0 ? 0 : (GC.GetTotalAllocatedBytes() - _allocatedAtStart) / (double)_seconds.Count;

    public double FramesPerSecond => _seconds.Count == 0 ? 0 : _seconds.Count / _seconds.Sum();

    /// <summary>The frame time, in milliseconds, that 95 % of the frames stay within
    /// (nearest-rank).</summary>
    public double Percentile95Milliseconds => Percentile(0.95) * 1000.0;

    /// <summary>The middle frame time in milliseconds: one stall or one lucky frame does not move it.</summary>
    public double MedianMilliseconds => Percentile(0.5) * 1000.0;

    public double Percentile(double fraction) => Percentile(_seconds, fraction);

    public string Summary() => string.Create(
        CultureInfo.InvariantCulture,
        $"frames {_seconds.Count}, {FramesPerSecond:F1} fps, median {MedianMilliseconds:F2} ms, p95 {Percentile95Milliseconds:F2} ms, " +
        $"{AllocatedBytesPerFrame / 1024.0:F1} KB allocated per frame, {GC.CollectionCount(0) - _collectionsAtStart} collections");

    /// <summary>The median and the 95th percentile of the still and the moving frames apart.</summary>
    public string ViewSummary() => $"view still: {Part(_still)}; view moving: {Part(_moving)}";

    private static string Part(List<double> seconds)
    {
        if (seconds.Count == 0)
        {
            return "0 frames";
        }

        var median = Percentile(seconds, 0.5) * 1000.0;
        var p95 = Percentile(seconds, 0.95) * 1000.0;
        return string.Create(CultureInfo.InvariantCulture, $"{seconds.Count} frames, median {median:F2} ms, p95 {p95:F2} ms ({p95 / median:F2}x)");
    }

    // Nearest rank.
    private static double Percentile(List<double> seconds, double fraction)
    {
        if (seconds.Count == 0)
        {
            return 0;
        }

        var sorted = seconds.Order().ToArray();
        var rank = (int)Math.Ceiling(fraction * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }
}
