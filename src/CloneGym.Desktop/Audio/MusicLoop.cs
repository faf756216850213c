namespace CloneGym.Desktop.Audio;

/// <summary>The background tune: eight seconds at 120 beats a minute over C–G–Am–F, with a
/// bouncing bass, a plucky melody, a kick and off-beat hats. It ends where it began, so it
/// loops without a seam.</summary>
internal static class MusicLoop
{
    private const float Beat = 0.5f;

    // Root of each bar's chord and the melody of that bar in eighth notes (0 = rest).
    private static readonly float[] _roots = [130.81f, 98.00f, 110.00f, 87.31f];

    private static readonly float[][] _melody =
    [
        [523f, 0f, 659f, 784f, 659f, 0f, 523f, 587f],
        [587f, 0f, 494f, 587f, 784f, 0f, 587f, 494f],
        [523f, 0f, 659f, 880f, 784f, 0f, 659f, 523f],
        [440f, 523f, 0f, 698f, 659f, 0f, 587f, 0f],
    ];

    public static SynthBuffer Build()
    {
        var buffer = new SynthBuffer(_roots.Length * 4 * Beat, seed: 7u);
        for (var bar = 0; bar < _roots.Length; bar++)
        {
            var barStart = bar * 4 * Beat;
            for (var beat = 0; beat < 4; beat++)
            {
                var at = barStart + beat * Beat;
                var bass = _roots[bar] * (beat % 2 == 0 ? 1f : 1.5f);
                buffer.Tone(at, Beat * 0.9f, bass, bass, Waveform.Triangle, 0.32f, 0.004f);
                buffer.Tone(at, 0.12f, 140f, 48f, Waveform.Sine, beat % 2 == 0 ? 0.45f : 0.25f, 0.001f);
                buffer.Noise(at + Beat * 0.5f, 0.04f, 0.12f, 1f, 1f);
            }

            for (var step = 0; step < 8; step++)
            {
                var note = _melody[bar][step];
                if (note > 0f)
                {
                    buffer.Tone(barStart + step * Beat * 0.5f, Beat * 0.45f, note, note, Waveform.Square, 0.09f, 0.003f);
                }
            }
        }

        return buffer;
    }
}
