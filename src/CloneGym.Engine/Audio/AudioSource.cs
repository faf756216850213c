using System.Numerics;
using CloneGym.Engine.Core;

namespace CloneGym.Engine.Audio;

/// <summary>
/// A speaker: one-shot plays at a volume, its own clip (looping or not), mute and stop (which cuts
/// the one-shots still sounding too). A muted
/// source plays nothing audible, so its one-shots are not recorded; its own clip still counts as
/// playing, and the host sounds it once it is unmuted. Switching the source off stops its clip;
/// switching it on plays it again when it plays on awake.
/// </summary>
public sealed class AudioSource : Behaviour
{
    public AudioClip? clip;

    public float volume = 1f;

    public bool loop;

    public bool mute;

    public bool playOnAwake;

    // A copy starts silent: its play has to be registered with the audio service to be heard.
    [NotCopied]
    private bool _playing;

    [NotCopied]
    private double _startedAt;

    // Until when the longest one-shot started on this source may still sound.
    [NotCopied]
    private double _oneShotsUntil = double.NegativeInfinity;

    /// <summary>True while the source's own clip plays: until stopped when looping, for the clip's length otherwise.</summary>
    public bool isPlaying
    {
        get
        {
            if (_playing && !loop && clip is not null && Runtime.Current.Time.unscaledTimeAsDouble - _startedAt >= clip.length)
            {
                _playing = false;
                Runtime.Current.Audio.Ended(this, heard: false);
            }

            return _playing;
        }
    }

    /// <summary>Plays a clip once at a world position, from no source; the volume is as given.</summary>
    public static void PlayClipAtPoint(AudioClip? clip, Vector3 position, float volume = 1f)
    {
        if (clip is null)
        {
            return;
        }

        var runtime = Runtime.Current;
        runtime.Audio.Record(new AudioPlay(clip.name, volume, runtime.Time.frameCount, position));
    }

    /// <summary>Plays a clip once over whatever this source is playing, at the source's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot is null || mute || !isActiveAndEnabled)
        {
            return;
        }

        var runtime = Runtime.Current;
        _oneShotsUntil = Math.Max(_oneShotsUntil, runtime.Time.unscaledTimeAsDouble + oneShot.length);
        runtime.Audio.Record(new AudioPlay(oneShot.name, volume * volumeScale, runtime.Time.frameCount, null, false, this));
    }

    /// <summary>True while a one-shot started on this source may still be sounding.</summary>
    public bool isPlayingOneShots => Runtime.Current.Time.unscaledTimeAsDouble < _oneShotsUntil;

    /// <summary>Plays the source's own clip from its start, replacing what it was playing.</summary>
    public void Play()
    {
        if (clip is null || !isActiveAndEnabled)
        {
            return;
        }

        var runtime = Runtime.Current;
        _playing = true;
        _startedAt = runtime.Time.unscaledTimeAsDouble;
        runtime.Audio.Started(this);
        if (!mute)
        {
            runtime.Audio.Record(new AudioPlay(clip.name, volume, runtime.Time.frameCount, null, loop, this));
        }
    }

    /// <summary>Stops the source's own clip and cuts every one-shot it is still sounding.</summary>
    public void Stop()
    {
        var cutting = isPlayingOneShots;
        _oneShotsUntil = double.NegativeInfinity;
        if (!_playing && !cutting)
        {
            return;
        }

        _playing = false;
        Runtime.Current.Audio.Ended(this, heard: true);
    }

    protected internal override void OnEnable()
    {
        if (playOnAwake)
        {
            Play();
        }
    }

    protected internal override void OnDisable() => Stop();
}
