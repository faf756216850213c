/*
 * Checks what an AudioSource reports to the runtime's audio record, which a host reads to make the
 * actual sound. Started plays are added to History, sources now playing a clip are in Playing, and
 * sources the host must silence are in Stopped. Each test acts on one source, moves time on with
 * Tick where clip lengths matter, and then reads those lists. One-shots are followed apart from
 * the source's own clip, through isPlayingOneShots.
 */
using System.Numerics;
using CloneGym.Engine.Audio;
using CloneGym.Engine.Core;
using CloneGym.Engine.Tests.Core;

namespace CloneGym.Engine.Tests.Audio;

public sealed class AudioSourceTests : EngineTest
{
    /// <summary>
    /// The lengths matter: tests tick just short of or just past 0.4 s to have the coin still
    /// sounding or ended.
    /// </summary>
    private static readonly AudioClip Coin = new("coin", 0.4f);
    private static readonly AudioClip Music = new("bgm", 30f);

    private readonly AudioSource _source;

    public AudioSourceTests() => _source = new GameObject("Sound").AddComponent<AudioSource>();

    [Fact]
    public void A_one_shot_is_recorded_at_the_source_volume_times_its_scale_on_its_frame()
    {
        _source.volume = 0.5f;
        Tick(3);

        _source.PlayOneShot(Coin, 0.8f);

        // The recorded volume is 0.5 x 0.8 = 0.4, and the frame is 3 because three ticks went
        // before the play.
        var play = Assert.Single(Runtime.Audio.History);
        Assert.Equal(("coin", 0.4f, 3, false), (play.clip, play.volume, play.frame, play.loop));
        Assert.Same(_source, play.source);
    }

    [Fact]
    public void A_muted_source_records_nothing_but_its_loop_still_counts_as_playing()
    {
        _source.mute = true;
        _source.clip = Music;
        _source.loop = true;

        _source.PlayOneShot(Coin);
        _source.Play();

        // Neither the one-shot nor the muted loop reaches History, yet the loop is still tracked
        // as playing.
        Assert.Empty(Runtime.Audio.History);
        Assert.True(_source.isPlaying);
        Assert.Contains(_source, Runtime.Audio.Playing);
    }

    [Fact]
    public void A_clip_that_does_not_loop_stops_playing_after_its_length_and_a_loop_plays_until_stopped()
    {
        _source.clip = Coin;
        _source.Play();
        // Ten frames of 0.05 s make 0.5 s, past the coin's 0.4 s.
        Tick(10, 0.05f);
        Assert.False(_source.isPlaying);

        _source.clip = Music;
        _source.loop = true;
        _source.Play();
        // A hundred seconds is more than three times the music's 30 s, so only looping can keep it
        // playing.
        Tick(100, 1f);
        Assert.True(_source.isPlaying);
        Assert.True(Runtime.Audio.History[^1].loop);

        _source.Stop();
        Assert.False(_source.isPlaying);
        Assert.Contains(_source, Runtime.Audio.Stopped);
        Assert.DoesNotContain(_source, Runtime.Audio.Playing);
    }

    [Fact]
    public void Switching_the_source_off_stops_it_and_on_again_replays_a_play_on_awake_clip()
    {
        _source.clip = Music;
        _source.loop = true;
        // The source was already awake when this was set, so nothing plays until the object is
        // switched off and on again.
        _source.playOnAwake = true;

        _source.gameObject.SetActive(false);
        // A one-shot on a switched-off source is dropped, not saved up: after switching on,
        // History holds only the music.
        _source.PlayOneShot(Coin);
        Assert.Empty(Runtime.Audio.History);

        _source.gameObject.SetActive(true);
        Assert.True(_source.isPlaying);
        Assert.Equal("bgm", Assert.Single(Runtime.Audio.History).clip);

        _source.enabled = false;
        Assert.False(_source.isPlaying);
    }

    [Fact]
    public void A_clip_played_at_a_point_is_recorded_with_its_place_and_no_source()
    {
        AudioSource.PlayClipAtPoint(Coin, new Vector3(1, 2, 3), 0.7f);
        // A null clip is passed over without an error and leaves no record, so the Single below
        // finds just the coin.
        AudioSource.PlayClipAtPoint(null, Vector3.Zero);

        var play = Assert.Single(Runtime.Audio.History);
        Assert.Equal((new Vector3(1, 2, 3), 0.7f), (play.position!.Value, play.volume));
        Assert.Null(play.source);
    }

    [Fact]
    public void The_host_drains_each_play_once_while_the_history_keeps_them_all()
    {
        _source.PlayOneShot(Coin);
        var first = Runtime.Audio.DrainNew();
        _source.PlayOneShot(Coin);
        _source.PlayOneShot(Coin);
        var second = new List<AudioPlay>();
        // This overload fills the caller's list and the other returns one, but both move the same
        // mark: the second drain gets only the two plays made since the first.
        Runtime.Audio.DrainNew(second);

        Assert.Single(first);
        Assert.Equal(2, second.Count);
        Assert.Empty(Runtime.Audio.DrainNew());
        Assert.Equal(3, Runtime.Audio.History.Count);
    }

    [Fact]
    public void A_copy_of_a_playing_source_is_silent_until_told_to_play()
    {
        _source.clip = Music;
        _source.loop = true;
        _source.Play();

        var copy = Component.Instantiate(_source);

        // The copy takes over the clip and loop settings, as its own Play shows, but not the state
        // of playing.
        Assert.False(copy.isPlaying);
        Assert.DoesNotContain(copy, Runtime.Audio.Playing);
        copy.Play();
        Assert.True(copy.isPlaying);
        Assert.Contains(copy, Runtime.Audio.Playing);
    }

    [Fact]
    public void Stopping_a_source_cuts_the_one_shots_it_is_still_sounding_and_only_those()
    {
        _source.PlayOneShot(Coin);
        // Only 0.25 s of the coin's 0.4 s has gone, so there is still sound for Stop to cut.
        Tick(5, 0.05f);

        Assert.True(_source.isPlayingOneShots);
        _source.Stop();

        Assert.False(_source.isPlayingOneShots);
        Assert.Contains(_source, Runtime.Audio.Stopped);
    }

    [Fact]
    public void Stopping_a_source_whose_one_shots_have_ended_tells_the_host_nothing()
    {
        _source.PlayOneShot(Coin);
        // After 0.5 s the coin has ended by itself, so Stop has nothing to cut and doesn't list
        // the source.
        Tick(10, 0.05f);

        _source.Stop();

        Assert.False(_source.isPlayingOneShots);
        Assert.DoesNotContain(_source, Runtime.Audio.Stopped);
    }
}
