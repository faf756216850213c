namespace CloneGym.Engine.Audio;

/// <summary>
/// Records every sound the game plays. Tests read <see cref="History"/>; the host takes the new
/// plays each frame with <see cref="DrainNew"/> and turns them into sound.
/// </summary>
public sealed class AudioService
{
    private readonly List<AudioPlay> _history = [];
    private readonly List<AudioPlay> _new = [];

    public IReadOnlyList<AudioPlay> History => _history;

    public void Record(AudioPlay play)
    {
        _history.Add(play);
        _new.Add(play);
        if (_history.Count > 4096)
        {
            _history.RemoveRange(0, 2048);
        }
    }

    /// <summary>Sources that stopped since the last drain, so the host can silence them.</summary>
    public List<AudioSource> Stopped { get; } = [];

    public List<AudioPlay> DrainNew()
    {
        var plays = new List<AudioPlay>(_new);
        _new.Clear();
        return plays;
    }
}
