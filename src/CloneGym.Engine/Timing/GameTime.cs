namespace CloneGym.Engine.Timing;

/// <summary>The frame clock of one runtime: scaled and real time, kept in doubles so long runs stay exact.</summary>
public sealed class GameTime
{
    private float _timeScale = 1f;

    public float deltaTime { get; private set; }

    public float unscaledDeltaTime { get; private set; }

    public double timeAsDouble { get; private set; }

    public double unscaledTimeAsDouble { get; private set; }

    public float time => (float)timeAsDouble;

    public float unscaledTime => (float)unscaledTimeAsDouble;

    public int frameCount { get; private set; }

    public float timeScale
    {
        get => _timeScale;
        set => _timeScale = Math.Max(0f, value);
    }

    /// <summary>The frame rate the game asks for; the host honours it, tests ignore it.</summary>
    public int targetFrameRate { get; set; } = 60;

    public void Advance(float realDelta)
    {
        realDelta = Math.Max(0f, realDelta);
        unscaledDeltaTime = realDelta;
        deltaTime = realDelta * _timeScale;
        unscaledTimeAsDouble += realDelta;
        timeAsDouble += deltaTime;
        frameCount++;
    }
}
