using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

namespace CloneGym.Desktop.Session;

/// <summary>
/// Milliseconds each part of a frame takes, summed over a run, for the statistics line. Switched
/// off it costs nothing: no clock reads and no early flushes of raylib's batch.
/// </summary>
public sealed class FrameCosts(bool enabled)
{
    private readonly Stopwatch _watch = new();
    private readonly double[] _spent = new double[Enum.GetValues<FramePart>().Length];

    public void Start()
    {
        if (enabled)
        {
            _watch.Restart();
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

        _spent[(int)part] += _watch.Elapsed.TotalMilliseconds;
        _watch.Restart();
    }

    public string Summary(int frames, int parts)
    {
        double Each(FramePart part) => _spent[(int)part] / Math.Max(1, frames);
        return string.Create(
            CultureInfo.InvariantCulture,
            $"per frame: game {Each(FramePart.Game):F2} ms, scene {Each(FramePart.Scene):F2} ms, world {Each(FramePart.World):F2} ms, ui {Each(FramePart.Ui):F2} ms, ads {Each(FramePart.Ads):F2} ms, queue {parts} parts");
    }
}
