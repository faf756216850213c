using System.Diagnostics;

namespace CloneGym.Desktop.Host;

/// <summary>Measures the real time between frames and hands out the step the game advances by.
/// The step is clamped: after a minimised window, a debugger stop or a slow load the game takes
/// one ordinary long frame instead of a jump that would tunnel movers through walls.</summary>
public sealed class FrameClock
{
    /// <summary>Longest step the game is ever given (a 10 fps frame).</summary>
    public const float MaxStep = 0.1f;

    private readonly Stopwatch _watch = Stopwatch.StartNew();
    private long _last;

    /// <summary>Real seconds of the last frame, unclamped (for statistics).</summary>
    public double LastRealSeconds { get; private set; }

    /// <summary>Marks the end of a frame and returns the clamped step for the next update.</summary>
    public float Tick()
    {
        var now = _watch.ElapsedTicks;
        LastRealSeconds = (now - _last) / (double)Stopwatch.Frequency;
        _last = now;
        return Clamp(LastRealSeconds);
    }

    public static float Clamp(double seconds) => (float)Math.Clamp(seconds, 0.0, MaxStep);
}
