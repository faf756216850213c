using Raylib_cs;

namespace CloneGym.Desktop.Audio;

/// <summary>Plays the synthesised clips by name. Without an audio device (a headless machine,
/// a busy sound server) every call is a silent no-op, so the game never fails over sound.
/// Effects and music mute separately; muted music keeps its place in the loop.
/// A clip is made the first time it is played and kept: the hub never plays the fight's dozen
/// and a muted player none, and a short clip takes well under a millisecond to make. The music,
/// eight seconds of it, is made on another thread from the start.</summary>
public sealed unsafe class AudioOutput : IDisposable
{
    private const string Music = "music";

    private readonly Dictionary<string, Sound> _sounds = [];
    private Task<short[]>? _musicSamples;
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

    /// <summary>An output with no device, for checking what the game asks of it without a sound card.</summary>
    internal static AudioOutput Silent() => new(false);

    /// <summary>Opens the device and starts making the music; never throws over a missing device.</summary>
    public static AudioOutput Open()
    {
        Raylib.InitAudioDevice();
        var output = new AudioOutput(Raylib.IsAudioDeviceReady());
        if (output.IsReady)
        {
            output._musicSamples = Task.Run(() => ClipSynth.Synthesize(Music));
        }

        return output;
    }

    /// <summary>Plays a clip once at <paramref name="volume"/> (0..1); unknown names are ignored.</summary>
    public void Play(string name, float volume = 1f)
    {
        if (!IsReady || EffectsMuted || !TryMake(name, out var sound))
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
        if (IsReady && _sounds.TryGetValue(Music, out var music))
        {
            Raylib.StopSound(music);
        }
    }

    private void ApplyMusicVolume()
    {
        if (IsReady && _sounds.TryGetValue(Music, out var music))
        {
            Raylib.SetSoundVolume(music, _musicMuted ? 0f : _musicVolume);
        }
    }

    /// <summary>Call once a frame: restarts the music loop when it runs out.</summary>
    public void Update()
    {
        if (!IsReady || !_musicPlaying || !TryMake(Music, out var music) || Raylib.IsSoundPlaying(music))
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

    /// <summary>The clip's sound, made now if this is its first play; false for a name no clip has.</summary>
    private bool TryMake(string name, out Sound sound)
    {
        if (_sounds.TryGetValue(name, out sound))
        {
            return true;
        }

        if (!ClipSynth.Names.Contains(name))
        {
            return false;
        }

        short[] samples;
        if (name == Music && _musicSamples is { } made)
        {
            samples = made.Result;
            _musicSamples = null;
        }
        else
        {
            samples = ClipSynth.Synthesize(name);
        }

        sound = Load(samples);
        _sounds[name] = sound;
        return true;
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
