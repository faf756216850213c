using CloneGym.Desktop.Audio;
using CloneGym.Engine.Audio;
using CloneGym.Engine.Core;

namespace CloneGym.Desktop.Session;

/// <summary>
/// Plays what the game asked for this frame. Looping plays are the background music: it follows
/// its source's mute, and keeps its place while muted.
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
    };

    private readonly List<AudioPlay> _plays = [];
    private AudioSource? _music;

    /// <summary>Whether a play of <paramref name="clip"/> is heard: the name, or the name it shares a sound with, is synthesised.</summary>
    public static bool KnowsClip(string clip) => ClipSynth.Names.Contains(Synthesised(clip));

    public void Step(Runtime runtime)
    {
        _plays.Clear();
        runtime.Audio.DrainNew(_plays);
        foreach (var play in _plays)
        {
            if (play.loop)
            {
                _music = play.source;
                output.StartMusic();
                continue;
            }

            output.Play(Synthesised(play.clip), play.volume);
        }

        foreach (var stopped in runtime.Audio.Stopped)
        {
            if (stopped == _music)
            {
                output.StopMusic();
                _music = null;
            }
        }

        runtime.Audio.Stopped.Clear();
        if (_music is not null)
        {
            output.MusicMuted = _music.mute || _music.destroyed;
        }

        output.Update();
    }

    private static string Synthesised(string clip) => Aliases.GetValueOrDefault(clip, clip);
}
