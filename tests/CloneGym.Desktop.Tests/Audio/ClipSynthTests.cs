/*
 * Runs the clips in ClipSynth.Names through length, loudness and fade-out checks by synthesizing
 * them and measuring the samples. Because Clips reads that list at run time, a newly added name is
 * covered without touching the theories. Two facts pin repeatable output and the refusal of an
 * unknown name.
 */
using CloneGym.Desktop.Audio;

namespace CloneGym.Desktop.Tests.Audio;

public class ClipSynthTests
{
    public static TheoryData<string> Clips()
    {
        var data = new TheoryData<string>();
        foreach (var name in ClipSynth.Names)
        {
            data.Add(name);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Clips))]
    public void Every_clip_is_audible_short_and_never_clips(string name)
    {
        var pcm = ClipSynth.Synthesize(name);
        var seconds = pcm.Length / (double)ClipSynth.SampleRate;
        // Widening to int matters for a sample of -32768, whose absolute value does not fit a
        // short.
        var peak = pcm.Max(s => Math.Abs((int)s));

        Assert.InRange(seconds, 0.03, name == "music" ? 20 : 2);
        Assert.True(peak > short.MaxValue / 10, $"{name} is nearly silent (peak {peak})");
        Assert.True(peak <= short.MaxValue * 0.96, $"{name} clips (peak {peak})");
    }

    [Theory]
    [MemberData(nameof(Clips))]
    public void Clips_fade_out_so_they_end_without_a_click(string name)
    {
        var pcm = ClipSynth.Synthesize(name);
        // One five-hundredth of a second is the last 2 ms.
        var tail = pcm.TakeLast(ClipSynth.SampleRate / 500).Max(s => Math.Abs((int)s));
        Assert.True(tail < short.MaxValue / 20, $"{name} ends at {tail}");
    }

    [Fact]
    public void Clips_come_out_the_same_every_time() =>
        Assert.Equal(ClipSynth.Synthesize("whoosh"), ClipSynth.Synthesize("whoosh"));

    [Fact]
    public void An_unknown_clip_name_is_refused() =>
        Assert.Throws<ArgumentException>(() => ClipSynth.Synthesize("kazoo"));
}
