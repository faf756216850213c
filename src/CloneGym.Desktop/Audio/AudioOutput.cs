using Raylib_cs;

namespace CloneGym.Desktop.Audio;

/// <summary>Plays the synthesised clips by name. Without an audio device (a headless machine,
/// a busy sound server) every call is a silent no-op, so the game never fails over sound.
/// Effects and music mute separately; muted music keeps its place in the loop.</summary>
public sealed unsafe class AudioOutput : IDisposable
{
    private readonly Dictionary<string, Sound> _sounds = [];
    private bool _musicPlaying;
    private bool _musicMuted;
    private float _musicVolume = 0.45f;

    private AudioOutput(bool ready) => IsReady = ready;

    /// <summary>Whether a device opened; false means everything here is silent.</summary>
    public bool IsReady { get; }

    public bool EffectsMuted { get; set; }

    public bool MusicMuted
    {
        get => _musicMuted;
        set
        {
            _musicMuted = value;
            ApplyMusicVolume();
        }
    }

    /// <summary>The music's level while it is not muted; a change is heard at once, mid-loop.</summary>
    public float MusicVolume
    {
        get => _musicVolume;
        set
        {
            if (value != _musicVolume)
            {
                _musicVolume = value;
                ApplyMusicVolume();
            }
        }
    }

    /// <summary>Opens the device and synthesises every clip; never throws over a missing device.</summary>
    public static AudioOutput Open()
    {
        Raylib.InitAudioDevice();
        var output = new AudioOutput(Raylib.IsAudioDeviceReady());
        if (output.IsReady)
        {
            foreach (var name in ClipSynth.Names)
            {
                output._sounds[name] = Load(ClipSynth.Synthesize(name));
            }
        }

        return output;
    }

    /// <summary>Plays a clip once at <paramref name="volume"/> (0..1); unknown names are ignored.</summary>
    public void Play(string name, float volume = 1f)
    {
        if (!IsReady || EffectsMuted || !_sounds.TryGetValue(name, out var sound))
        {
            return;
        }

        Raylib.SetSoundVolume(sound, Math.Clamp(volume, 0f, 1f));
        Raylib.PlaySound(sound);
    }

    /// <summary>Cuts a clip that is still sounding; unknown names are ignored.</summary>
    public void Stop(string name)
    {
        if (IsReady && _sounds.TryGetValue(name, out var sound))
        {
            Raylib.StopSound(sound);
        }
    }

    public void StartMusic()
    {
        _musicPlaying = true;
        Update();
    }

    public void StopMusic()
    {
        _musicPlaying = false;
        if (IsReady && _sounds.TryGetValue("music", out var music))
        {
            Raylib.StopSound(music);
        }
    }

    private void ApplyMusicVolume()
    {
        if (IsReady && _sounds.TryGetValue("music", out var music))
        {
            Raylib.SetSoundVolume(music, _musicMuted ? 0f : _musicVolume);
        }
    }

    /// <summary>Call once a frame: restarts the music loop when it runs out.</summary>
    public void Update()
    {
        if (!IsReady || !_musicPlaying || !_sounds.TryGetValue("music", out var music) || Raylib.IsSoundPlaying(music))
        {
            return;
        }

        ApplyMusicVolume();
        Raylib.PlaySound(music);
    }

    public void Dispose()
    {
        if (!IsReady)
        {
            return;
        }

        foreach (var sound in _sounds.Values)
        {
            Raylib.UnloadSound(sound);
        }

        _sounds.Clear();
        Raylib.CloseAudioDevice();
    }

    private static Sound Load(short[] pcm)
    {
        fixed (short* data = pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)pcm.Length,
                SampleRate = ClipSynth.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };
            return Raylib.LoadSoundFromWave(wave);
        }
    }
}
