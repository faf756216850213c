/*
 * Checks how a particle effect keeps its play state, clock, play count and seed while frames pass,
 * while it is stopped or copied, and while its object is switched off and on. Effects come mainly
 * from the Effect helper, frames are driven with Tick, and the state is then read straight off the
 * component. A one second duration with 0.2 second frames lets the expected times be counted by
 * hand.
 */
using CloneGym.Engine.Core;
using CloneGym.Engine.Rendering;
using CloneGym.Engine.Tests.Core;

namespace CloneGym.Engine.Tests.Rendering;

public sealed class ParticleSystemTests : EngineTest
{
    /// <summary>
    /// playOnAwake is assigned after AddComponent, so the setup runs inside Build, which holds
    /// waking back until the callback returns; otherwise the effect would wake with its default
    /// settings.
    /// </summary>
    private ParticleSystem Effect(bool loop = false, bool playOnAwake = true, ParticleStopAction stopAction = ParticleStopAction.None) => Build(() =>
    {
        var effect = new GameObject("Effect").AddComponent<ParticleSystem>();
        effect.duration = 1f;
        effect.loop = loop;
        effect.playOnAwake = playOnAwake;
        effect.stopAction = stopAction;
        return effect;
    });

    [Theory]
    [InlineData(ParticleStopAction.None, true, false)]
    [InlineData(ParticleStopAction.Disable, false, false)]
    [InlineData(ParticleStopAction.Destroy, false, true)]
    public void A_one_shot_plays_for_its_duration_then_runs_its_stop_action(ParticleStopAction action, bool stillActive, bool destroyed)
    {
        var effect = Effect(stopAction: action);

        // Four frames reach 0.8 of the 1 second duration; the two after them reach 1.2, clear of
        // float rounding at exactly 1.
        Tick(4, 0.2f);
        Assert.True(effect.isPlaying);
        Assert.Equal(0.8f, effect.time, 4);

        Tick(2, 0.2f);
        Assert.False(effect.isPlaying);
        Assert.Equal(stillActive, effect.gameObject.activeSelf && !effect.gameObject.destroyed);
        Assert.Equal(destroyed, effect.gameObject.destroyed);
    }

    [Fact]
    public void A_looping_effect_wraps_its_time_until_stopped_and_then_runs_its_stop_action()
    {
        var effect = Effect(loop: true, stopAction: ParticleStopAction.Disable);

        // 13 frames of 0.2 give 2.6 seconds, so elapsed counts on through the loops while time
        // wraps to 2.6 - 2 = 0.6.
        Tick(13, 0.2f);
        Assert.True(effect.isPlaying);
        Assert.Equal(2.6f, effect.elapsed, 3);
        Assert.Equal(0.6f, effect.time, 3);

        effect.Stop();
        Assert.False(effect.isPlaying);
        Assert.False(effect.gameObject.activeSelf);
    }

    [Fact]
    public void Playing_a_playing_effect_carries_on_and_a_finished_one_replays_with_a_new_seed()
    {
        var effect = Effect();
        var firstSeed = effect.randomSeed;
        Tick(3, 0.2f);

        // At 0.6 seconds the effect is still playing, so Play neither rewinds it nor raises
        // playCount.
        effect.Play();
        Assert.Equal((1, 0.6f), (effect.playCount, MathF.Round(effect.elapsed, 3)));

        Tick(3, 0.2f);
        effect.Play();
        Assert.Equal((2, 0f), (effect.playCount, effect.elapsed));
        Assert.NotEqual(firstSeed, effect.randomSeed);
    }

    [Fact]
    public void Seeds_repeat_in_a_run_with_the_same_runtime_seed()
    {
        var seeds = Effect().randomSeed;
        Runtime.Dispose();
        // Seed 7 has to equal the seed of the runtime disposed above, or the two first seeds would
        // differ.
        using var replay = new Runtime(new RuntimeOptions { Seed = 7 });

        var again = new GameObject("Effect").AddComponent<ParticleSystem>();

        Assert.Equal(seeds, again.randomSeed);
    }

    [Fact]
    public void Switching_the_object_off_stops_it_and_on_again_replays_it_when_it_plays_on_awake()
    {
        var auto = Effect();
        var manual = Effect(playOnAwake: false);
        Assert.False(manual.isPlaying);

        auto.gameObject.SetActive(false);
        manual.gameObject.SetActive(false);
        // Play on an inactive object is dropped, not remembered: the effect is still stopped after
        // its object comes back on.
        manual.Play();
        Assert.False(auto.isPlaying);
        Assert.False(manual.isPlaying);

        auto.gameObject.SetActive(true);
        manual.gameObject.SetActive(true);
        Assert.Equal((true, 2), (auto.isPlaying, auto.playCount));
        Assert.False(manual.isPlaying);
    }

    [Fact]
    public void Playing_a_parent_effect_plays_the_effects_below_it()
    {
        var parent = Effect(playOnAwake: false);
        var child = Build(() =>
        {
            var effect = new GameObject("Spark").AddComponent<ParticleSystem>();
            effect.playOnAwake = false;
            effect.transform.SetParent(parent.transform);
            return effect;
        });

        parent.Play();
        Assert.True(child.isPlaying);

        parent.Stop();
        Assert.False(child.isPlaying);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_copy_of_a_playing_effect_does_not_inherit_its_play(bool playOnAwake, bool copyPlays)
    {
        var effect = Effect(playOnAwake: playOnAwake);
        // Starts the effect in the false case; in the true case it already plays and this changes
        // nothing.
        effect.Play();
        Tick(3, 0.2f);

        var copy = Component.Instantiate(effect);

        // A copy plays only through its own waking, so it shows a play count of 1 or 0 and zero
        // elapsed, whatever the source had reached.
        Assert.Equal(copyPlays, copy.isPlaying);
        Assert.Equal((0f, copyPlays ? 1 : 0), (copy.elapsed, copy.playCount));
        Assert.Equal(0.6f, effect.elapsed, 4);
    }
}
