using System.Diagnostics;
using Raylib_cs;

namespace CloneGym.Desktop.Host;

/// <summary>
/// Honours the game's frame-rate request, the one place the host reads it. A windowed run holds
/// the requested rate itself and steps the game by the real time between frames; a run
/// of counted frames draws as fast as it can and steps by exactly one requested frame, so the
/// same frame count always shows the same moment of the game.
/// </summary>
public sealed class FramePacer(bool countedFrames)
{
    private readonly FrameClock _clock = new();
    private long _due;
    private double _frameSeconds;
    private float _step = 1f / 60f;

    /// <summary>Applies a changed request and returns the step to advance the game by this frame.</summary>
    public float Step(int requestedRate)
    {
        if (countedFrames)
        {
            return 1f / Math.Max(1, requestedRate);
        }

        _frameSeconds = requestedRate > 0 ? 1.0 / requestedRate : 0.0;
        return _step;
    }

    /// <summary>Call as each frame is shown: a windowed run waits out what is left of the
    /// requested frame, as the window presents frames itself rather than through raylib's own
    /// end of frame, which would hold the rate.</summary>
    public void HoldRate()
    {
        if (_frameSeconds <= 0.0)
        {
            return;
        }

        // Each frame is due one period after the last was due, not after it was shown: a wait
        // that overshoots is made up in the next, so the rate holds on average. After a frame
        // that ran late by more than a period the schedule starts afresh rather than hurrying.
        var now = Stopwatch.GetTimestamp();
        var period = (long)(_frameSeconds * Stopwatch.Frequency);
        if (_due == 0 || now - _due > period)
        {
            _due = now;
        }

        _due += period;
        var left = (_due - now) / (double)Stopwatch.Frequency;
        if (left > 0.0)
        {
            Raylib.WaitTime(left);
        }
    }

    /// <summary>Marks the end of a drawn frame; returns its real length in seconds, for statistics.</summary>
    public double EndFrame()
    {
        _step = _clock.Tick();
        return _clock.LastRealSeconds;
    }
}
