using System.Numerics;
using CloneGym.Engine.Core;

namespace CloneGym.Engine.Audio;

/// <summary>A speaker: one-shot plays at a volume, a looping clip, mute and stop.</summary>
public sealed class AudioSource : Behaviour
{
    public AudioClip? clip;

    public float volume = 1f;

    public bool loop;

    public bool mute;

    public bool playOnAwake;

    public bool isPlaying { get; private set; }

    public static void PlayClipAtPoint(AudioClip? clip, Vector3 position, float volume = 1f)
    {
        if (clip is null)
        {
            return;
        }

        var runtime = Runtime.Current;
        runtime.Audio.Record(new AudioPlay(clip.name, volume, runtime.Time.frameCount, position));
    }

    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot is null || mute)
        {
            return;
        }

        var runtime = Runtime.Current;
        runtime.Audio.Record(new AudioPlay(oneShot.name, volume * volumeScale, runtime.Time.frameCount, null, false, this));
    }

    public void Play()
    {
        if (clip is null)
        {
            return;
        }

        isPlaying = true;
        if (!mute)
        {
            var runtime = Runtime.Current;
            runtime.Audio.Record(new AudioPlay(clip.name, volume, runtime.Time.frameCount, null, loop, this));
        }
    }

    public void Stop()
    {
        isPlaying = false;
        Runtime.Current.Audio.Stopped.Add(this);
    }

    protected internal override void Awake()
    {
        if (playOnAwake)
        {
            Play();
        }
    }
}
