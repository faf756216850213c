using CloneGym.Desktop.Audio;
using CloneGym.Engine.Audio;
using CloneGym.Engine.Core;

namespace CloneGym.Desktop.Session;

/// <summary>
/// Plays what the game asked for this frame. Looping plays are the background music: it follows
/// its source's mute, and keeps its place while muted. A source that is stopped cuts the one-shots
/// it started that may still be sounding.
/// </summary>
public sealed class SoundBridge(AudioOutput output)
{
    // Clip names the game uses that share a synthesised sound.
    private static readonly Dictionary<string, string> Aliases = new()
    {
        ["unlock"] = "levelup",
        ["bot_death"] = "hit",
        ["player_death"] = "death",
        ["growUp"] = "charge",
        ["newMuscle"] = "fanfare",
        ["fight_start"] = "fanfare",
        ["greeting"] = "pop",
        ["fire"] = "whoosh",
    };

    // The music source's own level is a half: heard at a little under that, below the effects.
    private const float MusicGain = 0.9f;

    private readonly List<AudioPlay> _plays = [];
    private readonly Dictionary<AudioSource, HashSet<string>> _oneShots = [];
    private readonly List<AudioSource> _gone = [];
    private AudioSource? _music;

    /// <summary>Whether a play of <paramref name="clip"/> is heard: the name, or the name it shares a sound with, is synthesised.</summary>
    public static bool KnowsClip(string clip) => ClipSynth.Names.Contains(Synthesised(clip));

    public void Step(Runtime runtime)
    {
        _plays.Clear();
        runtime.Audio.DrainNew(_plays);

        // The window never reads the record of past plays, and kept, each play holds on to its
        // source: a clone sent back long ago stayed in memory, all its forms and costumes with it.
        runtime.Audio.ClearHistory();
        foreach (var play in _plays)
        {
            if (play.loop)
            {
                _music = play.source;
                output.StartMusic();
                continue;
            }

            var sound = Synthesised(play.clip);
            output.Play(sound, play.volume);
            if (play.source is { } source)
            {
                if (!_oneShots.TryGetValue(source, out var names))
                {
                    _oneShots[source] = names = [];
                }

                names.Add(sound);
            }
        }

        foreach (var stopped in runtime.Audio.Stopped)
        {
            if (stopped == _music)
            {
                output.StopMusic();
                _music = null;
            }

            if (_oneShots.Remove(stopped, out var cut))
            {
                foreach (var name in cut)
                {
                    output.Stop(name);
                }
            }
        }

        runtime.Audio.Stopped.Clear();

        // Sources of a scene that has gone are forgotten with it.
        foreach (var source in _oneShots.Keys)
        {
            if (source.destroyed)
            {
                _gone.Add(source);
            }
        }

        foreach (var source in _gone)
        {
            _oneShots.Remove(source);
        }

        _gone.Clear();
        if (_music is not null)
        {
            output.MusicMuted = _music.mute || _music.destroyed;
            output.MusicVolume = Math.Clamp(_music.volume * MusicGain, 0f, 1f);
        }

        output.Update();
    }

    private static string Synthesised(string clip) => Aliases.GetValueOrDefault(clip, clip);
}
