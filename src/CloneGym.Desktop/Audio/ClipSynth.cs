/*
 * Turns a clip name into samples: Build mixes the named recipe into a fresh SynthBuffer and
 * Synthesize converts that to PCM. AudioOutput checks Names first and keeps the sound it loads, so
 * a recipe normally runs once per clip. No state is shared between calls, which lets the music be
 * made on another thread while short clips are made on demand.
 */
namespace CloneGym.Desktop.Audio;

/// <summary>Makes every sound of the game from oscillators and noise, so the game ships no
/// audio files. Each clip is mono 16-bit PCM at <see cref="SampleRate"/>.</summary>
public static class ClipSynth
{
    /// <summary>
    /// SynthBuffer places its samples by this rate and AudioOutput writes it into the wave it
    /// loads; if the two differed, clips would play at the wrong pitch and speed.
    /// </summary>
    public const int SampleRate = 44100;

    /// <summary>
    /// Must list the same names as the cases in Build. AudioOutput silently ignores a name missing
    /// here, while one listed here without a case makes Build throw.
    /// </summary>
    public static IReadOnlyList<string> Names { get; } =
    [
        "coin", "click", "whoosh", "punch", "hit", "fanfare", "levelup", "pop", "upgrade", "footstep",
        "charge", "beam", "death", "revive", "countdown", "win", "lose", "hey", "music",
    ];

    /// <summary>The samples of a named clip; an unknown name is an error of the caller.</summary>
    public static short[] Synthesize(string name) => Build(name).ToPcm16();

    /// <summary>
    /// Voices add up where they overlap, and whatever runs past the buffer's end is cut off.
    /// Volumes may sum above 1, since ToPcm16 scales the whole clip down when its peak passes 0.95.
    /// </summary>
    public static SynthBuffer Build(string name) => name switch
    {
        "coin" => new SynthBuffer(0.32f).Tone(0f, 0.07f, 988f, 988f, Waveform.Square, 0.3f).Tone(0.06f, 0.26f, 1319f, 1319f, Waveform.Square, 0.3f),
        "click" => new SynthBuffer(0.05f).Tone(0f, 0.04f, 1500f, 900f, Waveform.Sine, 0.6f, 0.001f).Noise(0f, 0.015f, 0.2f),
        "whoosh" => new SynthBuffer(0.4f).Noise(0f, 0.4f, 0.9f, 0.02f, 0.35f, 0.18f),
        "punch" => new SynthBuffer(0.2f).Tone(0f, 0.18f, 160f, 45f, Waveform.Sine, 0.9f, 0.001f).Noise(0f, 0.05f, 0.6f, 0.5f, 0.1f),
        "hit" => new SynthBuffer(0.16f).Noise(0f, 0.1f, 0.8f, 0.8f, 0.2f).Tone(0f, 0.14f, 320f, 110f, Waveform.Square, 0.35f, 0.001f),
        "fanfare" => Arpeggio(new SynthBuffer(1.0f), [523f, 659f, 784f, 1047f], 0.1f, 0.55f, Waveform.Square, 0.22f),
        "levelup" => Arpeggio(new SynthBuffer(0.9f), [523f, 659f, 784f, 1047f, 1319f, 1568f], 0.07f, 0.4f, Waveform.Triangle, 0.4f)
            .Tone(0.42f, 0.45f, 2093f, 2093f, Waveform.Sine, 0.15f),
        "pop" => new SynthBuffer(0.1f).Tone(0f, 0.09f, 380f, 1100f, Waveform.Sine, 0.7f, 0.002f),
        "upgrade" => new SynthBuffer(0.5f).Tone(0f, 0.22f, 440f, 880f, Waveform.Triangle, 0.45f).Tone(0.18f, 0.32f, 880f, 1760f, Waveform.Triangle, 0.35f)
            .Tone(0.22f, 0.28f, 2637f, 2637f, Waveform.Sine, 0.12f),
        "footstep" => new SynthBuffer(0.08f).Noise(0f, 0.07f, 0.7f, 0.08f, 0.02f),
        "charge" => new SynthBuffer(1.3f).Tone(0f, 1.3f, 180f, 900f, Waveform.Saw, 0.35f, 0.9f, 0.02f).Noise(0f, 1.3f, 0.25f, 0.1f, 0.6f, 1f),
        "beam" => new SynthBuffer(1.0f).Tone(0f, 1f, 320f, 260f, Waveform.Saw, 0.4f, 0.01f, 0.08f).Noise(0f, 1f, 0.5f, 0.6f, 0.2f, 0.01f),
        "death" => new SynthBuffer(0.9f).Tone(0f, 0.85f, 420f, 70f, Waveform.Saw, 0.5f, 0.005f, 0.03f),
        "revive" => Arpeggio(new SynthBuffer(0.8f), [392f, 523f, 659f, 784f, 1047f], 0.08f, 0.3f, Waveform.Sine, 0.45f)
            .Noise(0f, 0.7f, 0.06f, 0.9f, 0.9f, 0.3f),
        "countdown" => new SynthBuffer(0.22f).Tone(0f, 0.2f, 880f, 880f, Waveform.Square, 0.3f, 0.003f),
        "win" => Arpeggio(new SynthBuffer(1.6f), [523f, 523f, 659f, 784f, 659f, 784f, 1047f], 0.12f, 0.7f, Waveform.Square, 0.2f)
            .Tone(0.72f, 0.85f, 262f, 262f, Waveform.Triangle, 0.35f),
        "lose" => Arpeggio(new SynthBuffer(1.6f), [392f, 370f, 349f], 0.3f, 0.32f, Waveform.Saw, 0.3f)
            .Tone(0.9f, 0.7f, 330f, 311f, Waveform.Saw, 0.3f, 0.01f, 0.02f),
        // A short shout that rises and snaps off, the ring's welcome.
        "hey" => new SynthBuffer(0.3f).Noise(0f, 0.04f, 0.35f, 0.9f, 0.5f).Tone(0.01f, 0.26f, 330f, 560f, Waveform.Saw, 0.32f, 0.01f)
            .Tone(0.01f, 0.26f, 990f, 1400f, Waveform.Triangle, 0.14f, 0.01f),
        "music" => MusicLoop.Build(),
        _ => throw new ArgumentException($"no clip named \"{name}\"", nameof(name)),
    };

    /// <summary>
    /// Adds the notes into the buffer it is given and returns that same buffer, so a recipe can
    /// chain more voices on.
    /// </summary>
    private static SynthBuffer Arpeggio(SynthBuffer buffer, float[] notes, float step, float last, Waveform wave, float volume)
    {
        for (var i = 0; i < notes.Length; i++)
        {
            // Notes last 1.6 steps, so each rings 0.6 of a step into the next. In "fanfare" they
            // start at 0, 0.1, 0.2 and 0.3 seconds; the first three last 0.16 and the final one
            // 0.55, ending at 0.85 within a 1 second buffer.
            var length = i == notes.Length - 1 ? last : step * 1.6f;
            buffer.Tone(i * step, length, notes[i], notes[i], wave, volume);
        }

        return buffer;
    }
}
