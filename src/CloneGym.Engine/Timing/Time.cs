/*
 * Forwards reads, and writes of timeScale, to the frame clock of whichever runtime is current at
 * the call, so it holds no state of its own.
 */
using CloneGym.Engine.Core;

namespace CloneGym.Engine.Timing;

/// <summary>The current runtime's frame clock.</summary>
public static class Time
{
    public static float deltaTime => Runtime.Current.Time.deltaTime;

    public static float unscaledDeltaTime => Runtime.Current.Time.unscaledDeltaTime;

    public static float time => Runtime.Current.Time.time;

    public static float unscaledTime => Runtime.Current.Time.unscaledTime;

    public static int frameCount => Runtime.Current.Time.frameCount;

    public static float timeScale
    {
        get => Runtime.Current.Time.timeScale;
        // GameTime raises negatives to 0; the new scale shapes deltaTime from its next Advance.
        set => Runtime.Current.Time.timeScale = value;
    }
}
