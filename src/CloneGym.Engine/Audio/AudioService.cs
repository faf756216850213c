namespace CloneGym.Engine.Audio;

/// <summary>
/// Records every sound the game starts and knows which sources are playing. Tests read
/// <see cref="History"/>; the host takes the new plays each frame with <see cref="DrainNew()"/>,
/// silences the sources in <see cref="Stopped"/>, and keeps the sources in <see cref="Playing"/>
/// sounding while they are audible (a looping source unmuted later is heard from then on).
/// </summary>
/// <remarks>A muted source records nothing: its plays would never be heard.</remarks>
public sealed class AudioService
{
    private const int HistoryLimit = 4096;

    private readonly List<AudioPlay> _history = [];
    private readonly List<AudioPlay> _new = [];
    private readonly List<AudioSource> _playing = [];

    public IReadOnlyList<AudioPlay> History => _history;

    /// <summary>Sources that are playing their own clip (looping or not), in the order they started.</summary>
    public IReadOnlyList<AudioSource> Playing => _playing;

    /// <summary>Sources that stopped since the host last cleared this list, so it can silence them.</summary>
    public List<AudioSource> Stopped { get; } = [];

    public void Record(AudioPlay play)
    {
        // A long session keeps the most recent half when the record fills up.
        if (_history.Count >= HistoryLimit)
        {
            _history.RemoveRange(0, HistoryLimit / 2);
        }

        _history.Add(play);

        // Headless, no host drains the new plays; they are kept within the same bound.
        if (_new.Count >= HistoryLimit)
        {
            _new.RemoveRange(0, HistoryLimit / 2);
        }

        _new.Add(play);
    }

    /// <summary>The plays started since the last drain.</summary>
    public List<AudioPlay> DrainNew()
    {
        var plays = new List<AudioPlay>(_new);
        _new.Clear();
        return plays;
    }

    /// <summary>Moves the plays started since the last drain into <paramref name="into"/>, without allocating.</summary>
    public void DrainNew(List<AudioPlay> into)
    {
        into.AddRange(_new);
        _new.Clear();
    }

    /// <summary>Forgets what was played, for a test that wants to read only what comes next.</summary>
    public void ClearHistory()
    {
        _history.Clear();
        _new.Clear();
    }

    internal void Started(AudioSource source)
    {
        if (!_playing.Contains(source))
        {
            _playing.Add(source);
        }
    }

    internal void Ended(AudioSource source, bool heard)
    {
        _playing.Remove(source);
        if (heard)
        {
            Stopped.Add(source);
        }
    }
}
