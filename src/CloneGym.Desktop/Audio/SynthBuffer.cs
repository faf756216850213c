namespace CloneGym.Desktop.Audio;

/// <summary>A mono mixing buffer that voices are added into, then turned into 16-bit PCM.
/// Times are in seconds, frequencies in hertz, sweeps exponential.</summary>
public sealed class SynthBuffer
{
    private readonly float[] _samples;
    private readonly NoiseSource _noise;

    public SynthBuffer(float seconds, int sampleRate = ClipSynth.SampleRate, uint seed = 1u)
    {
        SampleRate = sampleRate;
        _samples = new float[Math.Max(1, (int)(seconds * sampleRate))];
        _noise = new NoiseSource(seed);
    }

    public int SampleRate { get; }

    public int Length => _samples.Length;

    public float Duration => (float)_samples.Length / SampleRate;

    /// <summary>A tone gliding from <paramref name="from"/> to <paramref name="to"/> Hz, with a
    /// linear attack and a smooth fade to silence at its end.</summary>
    public SynthBuffer Tone(float start, float duration, float from, float to, Waveform wave, float volume,
        float attack = 0.005f, float vibrato = 0f)
    {
        var first = (int)(start * SampleRate);
        var count = (int)(duration * SampleRate);
        var phase = 0.0;
        for (var i = 0; i < count && first + i < _samples.Length; i++)
        {
            var t = (float)i / SampleRate;
            var k = (float)i / count;
            var freq = from * MathF.Pow(to / from, k) * (1f + vibrato * MathF.Sin(t * MathF.Tau * 6f));
            phase += freq / SampleRate;
            var p = (float)(phase - Math.Floor(phase));
            var v = wave switch
            {
                Waveform.Sine => MathF.Sin(p * MathF.Tau),
                Waveform.Square => p < 0.5f ? 0.6f : -0.6f,
                Waveform.Triangle => 1f - 4f * MathF.Abs(p - 0.5f),
                _ => (2f * p - 1f) * 0.7f,
            };
            if (first + i >= 0)
            {
                _samples[first + i] += v * volume * Envelope(t, duration, attack);
            }
        }

        return this;
    }

    /// <summary>Noise through a one-pole low-pass whose cutoff glides between the two values
    /// (0..1 of the band; small is dull and thumpy, 1 is hiss).</summary>
    public SynthBuffer Noise(float start, float duration, float volume, float brightFrom = 1f, float brightTo = 1f, float attack = 0.002f)
    {
        var first = (int)(start * SampleRate);
        var count = (int)(duration * SampleRate);
        var low = 0f;
        for (var i = 0; i < count && first + i < _samples.Length; i++)
        {
            var t = (float)i / SampleRate;
            var k = (float)i / count;
            var a = Math.Clamp(brightFrom + (brightTo - brightFrom) * k, 0.001f, 1f);
            low += (_noise.Next() - low) * a;
            if (first + i >= 0)
            {
                _samples[first + i] += low * volume * Envelope(t, duration, attack);
            }
        }

        return this;
    }

    /// <summary>The mix as 16-bit samples, scaled down only if it would clip.</summary>
    public short[] ToPcm16()
    {
        var peak = 0f;
        foreach (var s in _samples)
        {
            peak = MathF.Max(peak, MathF.Abs(s));
        }

        var gain = peak > 0.95f ? 0.95f / peak : 1f;
        var pcm = new short[_samples.Length];
        for (var i = 0; i < pcm.Length; i++)
        {
            pcm[i] = (short)Math.Clamp(_samples[i] * gain * short.MaxValue, short.MinValue, short.MaxValue);
        }

        return pcm;
    }

    private static float Envelope(float t, float duration, float attack)
    {
        var rise = attack > 0f ? MathF.Min(1f, t / attack) : 1f;
        var left = 1f - t / duration;
        return rise * left * left * (3f - 2f * left);
    }
}
