namespace CloneGym.Engine.Rendering;

/// <summary>
/// A particle effect. The game plays, stops and asks whether it plays; the host draws the
/// particles procedurally from <see cref="style"/>, <see cref="color"/>, <see cref="size"/>,
/// <see cref="count"/>, <see cref="elapsed"/> and <see cref="randomSeed"/>, which is drawn anew
/// at each play so a burst keeps its shape from frame to frame.
/// </summary>
/// <remarks>
/// A play lasts <see cref="duration"/> seconds of game time, or until stopped when it loops;
/// when it ends (by itself or by <see cref="Stop()"/>) the <see cref="stopAction"/> runs.
/// Playing an effect that is already playing carries on with it. Switching the object off stops
/// the effect without the stop action; switching it on again replays it if it plays on awake.
/// </remarks>
public sealed class ParticleSystem : Core.Component
{
    public ParticleStyle style = ParticleStyle.Burst;

    public Color color = Color.white;

    public float duration = 1f;

    public bool loop;

    public bool playOnAwake = true;

    public float size = 1f;

    public int count = 12;

    public ParticleStopAction stopAction = ParticleStopAction.None;

    /// <summary>Seconds into the current cycle: wraps each <see cref="duration"/> when looping, stops at it otherwise.</summary>
    public float time
    {
        get
        {
            if (duration <= 0f)
            {
                return 0f;
            }

            return loop ? elapsed % duration : Math.Min(elapsed, duration);
        }
    }

    /// <summary>Seconds since the last play, never wrapping; what the host animates the particles by.</summary>
    [field: Core.NotCopied]
    public float elapsed { get; private set; }

    [field: Core.NotCopied]
    public bool isPlaying { get; private set; }

    /// <summary>Grows with every play so the host can tell a restart from a long run.</summary>
    [field: Core.NotCopied]
    public int playCount { get; private set; }

    /// <summary>Drawn at each play from the runtime's random numbers; the host seeds the particles with it.</summary>
    [field: Core.NotCopied]
    public int randomSeed { get; private set; }

    /// <summary>Starts the effect, and the effects below it; one already playing carries on.</summary>
    public void Play() => Play(withChildren: true);

    public void Play(bool withChildren)
    {
        if (withChildren)
        {
            // Played on every repetition of an exercise, so the branch is walked in place
            // rather than gathered into a new array each time.
            EachInBranch(gameObject, includeInactive: false, play: true);
        }
        else
        {
            PlayOwn();
        }
    }

    /// <summary>Ends the effect now (with its stop action), and the effects below it.</summary>
    public void Stop()
    {
        EachInBranch(gameObject, includeInactive: true, play: false);
    }

    /// <summary>Wipes the particles on screen; a playing effect starts its shapes afresh.</summary>
    public void Clear()
    {
        if (isPlaying)
        {
            elapsed = 0f;
            randomSeed = NewSeed();
        }
    }

    public bool IsAlive() => isPlaying;

    protected internal override void OnEnable()
    {
        if (playOnAwake)
        {
            PlayOwn();
        }
    }

    protected internal override void OnDisable() => isPlaying = false;

    protected internal override void Update()
    {
        if (!isPlaying)
        {
            return;
        }

        elapsed += Timing.Time.deltaTime;
        if (!loop && elapsed >= duration)
        {
            Finish();
        }
    }

    // Depth first, an object's own effects before its children's, as GetComponentsInChildren
    // orders them; a switched-off branch is skipped unless inactive ones count.
    private static void EachInBranch(Core.GameObject node, bool includeInactive, bool play)
    {
        if (!includeInactive && !node.activeInHierarchy)
        {
            return;
        }

        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ParticleSystem { destroyed: false } effect)
            {
                if (play)
                {
                    effect.PlayOwn();
                }
                else
                {
                    effect.StopOwn();
                }
            }
        }

        var children = node.transform.children;
        for (var i = 0; i < children.Count; i++)
        {
            EachInBranch(children[i].gameObject, includeInactive, play);
        }
    }

    private static int NewSeed() => Core.Runtime.Current.Random.Range(0, int.MaxValue);

    private void PlayOwn()
    {
        // An effect on a switched-off object has nothing to show; like the engine's, it stays idle.
        if (isPlaying || destroyed || !gameObject.activeInHierarchy)
        {
            return;
        }

        elapsed = 0f;
        isPlaying = true;
        playCount++;
        randomSeed = NewSeed();
    }

    private void StopOwn()
    {
        if (isPlaying)
        {
            Finish();
        }
    }

    private void Finish()
    {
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
