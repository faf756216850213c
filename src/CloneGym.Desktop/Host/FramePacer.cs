using Raylib_cs;

namespace CloneGym.Desktop.Host;

/// <summary>
/// Honours the game's frame-rate request, the one place the host reads it. A windowed run asks
/// raylib to hold the requested rate and steps the game by the real time between frames; a run
/// of counted frames draws as fast as it can and steps by exactly one requested frame, so the
/// same frame count always shows the same moment of the game.
/// </summary>
public sealed class FramePacer(bool countedFrames)
{
    private readonly FrameClock _clock = new();
    private int _applied;
    private float _step = 1f / 60f;

    /// <summary>Applies a changed request and returns the step to advance the game by this frame.</summary>
    public float Step(int requestedRate)
    {
        if (countedFrames)
        {
            return 1f / Math.Max(1, requestedRate);
        }

        if (requestedRate != _applied)
        {
            Raylib.SetTargetFPS(requestedRate);
            _applied = requestedRate;
        }

        return _step;
    }

    /// <summary>Marks the end of a drawn frame; returns its real length in seconds, for statistics.</summary>
    public double EndFrame()
    {
        _step = _clock.Tick();
        return _clock.LastRealSeconds;
    }
}
