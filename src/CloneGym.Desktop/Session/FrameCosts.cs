using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

namespace CloneGym.Desktop.Session;

/// <summary>
/// Milliseconds each part of a frame takes, and the managed bytes it allocates, summed over a run,
/// for the statistics line. Switched off it costs nothing: no clock reads and no early flushes of
/// raylib's batch.
/// </summary>
public sealed class FrameCosts(bool enabled)
{
    private readonly Stopwatch _watch = new();
    private readonly double[] _spent = new double[Enum.GetValues<FramePart>().Length];
    private readonly long[] _allocated = new long[Enum.GetValues<FramePart>().Length];
    private readonly double[] _thisFrame = new double[Enum.GetValues<FramePart>().Length];
    private long _allocatedAtMark;

    public void Start()
    {
        if (enabled)
        {
            _watch.Restart();
            _allocatedAtMark = GC.GetAllocatedBytesForCurrentThread();
        }
    }

    /// <summary>Books the time since the last mark to <paramref name="part"/>; drawing parts flush first so their cost is theirs.</summary>
    public void Lap(FramePart part, bool flush = false)
    {
        if (!enabled)
        {
            return;
        }

        if (flush)
        {
            Rlgl.DrawRenderBatchActive();
        }

        var spent = _watch.Elapsed.TotalMilliseconds;
        _spent[(int)part] += spent;
        _thisFrame[(int)part] += spent;
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        _allocated[(int)part] += allocated - _allocatedAtMark;
        _allocatedAtMark = allocated;
        _watch.Restart();
    }

    /// <summary>Milliseconds each part took since the last call, by <see cref="FramePart"/>; the count starts again.</summary>
    public void TakeFrame(Span<double> parts)
    {
        _thisFrame.CopyTo(parts);
        Array.Clear(_thisFrame);
    }

    public string Summary(int frames, int parts)
    {
        double Each(FramePart part) => _spent[(int)part] / Math.Max(1, frames);
        double Bytes(FramePart part) => _allocated[(int)part] / (double)Math.Max(1, frames);
        return string.Create(
            CultureInfo.InvariantCulture,
            $"per frame: game {Each(FramePart.Game):F2} ms, scene {Each(FramePart.Scene):F2} ms, world {Each(FramePart.World):F2} ms, ui {Each(FramePart.Ui):F2} ms, ads {Each(FramePart.Ads):F2} ms, queue {parts} parts; " +
            $"allocated per frame: game {Bytes(FramePart.Game):F0} B, scene {Bytes(FramePart.Scene):F0} B, world {Bytes(FramePart.World):F0} B, ui {Bytes(FramePart.Ui):F0} B, ads {Bytes(FramePart.Ads):F0} B");
    }
}
