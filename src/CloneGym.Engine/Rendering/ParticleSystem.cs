namespace CloneGym.Engine.Rendering;

/// <summary>
/// A particle effect. The game only plays, stops and asks whether it plays; the host draws
/// the particles procedurally from <see cref="style"/>, <see cref="color"/> and the time since play.
/// </summary>
public sealed class ParticleSystem : Core.Component
{
    /// <summary>The look: "burst", "puff", "sparkle", "sweat", "ring", "dust", "glow", "confetti".</summary>
    public string style = "burst";

    public Color color = Color.white;

    public float duration = 1f;

    public bool loop;

    public bool playOnAwake = true;

    public float size = 1f;

    public int count = 12;

    public ParticleStopAction stopAction = ParticleStopAction.None;

    /// <summary>Seconds since the last play; drawn while playing.</summary>
    public float time { get; private set; }

    public bool isPlaying { get; private set; }

    /// <summary>Grows with every play so the host can tell a restart from a long run.</summary>
    public int playCount { get; private set; }

    public void Play()
    {
        time = 0f;
        isPlaying = true;
        playCount++;
    }

    public void Stop() => isPlaying = false;

    public void Clear() => time = 0f;

    protected internal override void Awake()
    {
        if (playOnAwake)
        {
            Play();
        }
    }

    protected internal override void Update()
    {
        if (!isPlaying)
        {
            return;
        }

        time += Timing.Time.deltaTime;
        if (loop || time < duration)
        {
            return;
        }

        isPlaying = false;
        switch (stopAction)
        {
            case ParticleStopAction.Disable:
                gameObject.SetActive(false);
                break;
            case ParticleStopAction.Destroy:
                Destroy(gameObject);
                break;
        }
    }
}
