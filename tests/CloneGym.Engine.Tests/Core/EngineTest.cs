using CloneGym.Engine.Core;
using CloneGym.Engine.Timing;

namespace CloneGym.Engine.Tests.Core;

/// <summary>A fresh runtime over an in-memory store and a manual clock, disposed after the test.</summary>
public abstract class EngineTest : IDisposable
{
    protected const float Step = 0.02f;

    protected EngineTest() => Runtime = new Runtime(new RuntimeOptions { Clock = new ManualWallClock(new DateTime(2024, 5, 1, 12, 0, 0)), Seed = 7 });

    protected Runtime Runtime { get; }

    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="deltaTime"/> seconds each.</summary>
    protected void Tick(int frames = 1, float deltaTime = Step)
    {
        for (var i = 0; i < frames; i++)
        {
            Runtime.Tick(deltaTime);
        }
    }

    /// <summary>Builds objects the way a scene does: everything wakes once the builder has set their fields.</summary>
    protected T Build<T>(Func<T> build)
    {
        Runtime.Objects.BeginBatch();
        try
        {
            return build();
        }
        finally
        {
            Runtime.Objects.EndBatch();
        }
    }

    public void Dispose()
    {
        Runtime.Dispose();
        GC.SuppressFinalize(this);
    }
}
