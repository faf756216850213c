using CloneGym.Engine.Core;

namespace CloneGym.Engine.Tests.Tweening;

/// <summary>A headless runtime ticked in eighths of a second, a step that adds up exactly in floats.</summary>
internal sealed class TweenRig : IDisposable
{
    public const float Step = 0.125f;

    public TweenRig() => Runtime = new Runtime(new RuntimeOptions { Seed = 11 });

    public Runtime Runtime { get; }

    public GameObject Object(string name = "Thing") => new(name);

    /// <summary>Ticks <paramref name="seconds"/> of frames (a multiple of the step).</summary>
    public void Wait(float seconds)
    {
        var frames = (int)MathF.Round(seconds / Step);
        for (var i = 0; i < frames; i++)
        {
            Runtime.Tick(Step);
        }
    }

    public void Dispose() => Runtime.Dispose();
}
