/*
 * Checks the hub's SoundManager by what it leaves behind: the static sound and music flags, the
 * saved settings, the two indicator objects, the mute state of BGM and the runtime's audio
 * history. Saved settings have to be in the store before LoadHub, because the manager takes them
 * up as the hub starts. Plays are judged either by the newest history entry or against a count
 * taken earlier in the same test, so the order of playing and reading matters.
 */
using CloneGym.Engine.Core;
using CloneGym.Game.Core;
using CloneGym.Game.Tests.Support;
using CloneGym.Game.Ui;

namespace CloneGym.Game.Tests.Ui;

public sealed class SoundTests
{
    [Fact]
    public void A_fresh_install_has_effects_and_music_on_and_both_indicators_hidden()
    {
        using var game = new GameHarness().LoadHub();
        var sound = game.Find<SoundManager>();

        Assert.True(SoundManager.sound);
        Assert.True(SoundManager.music);
        Assert.False(sound.soundOff!.activeSelf);
        Assert.False(sound.musicOff!.activeSelf);
        Assert.False(sound.BGM!.mute);
        Assert.True(sound.BGM.loop);
        Assert.True(sound.BGM.isPlaying);
        Assert.Equal("music", sound.BGM.clip!.name);
    }

    [Fact]
    public void Switching_effects_off_clicks_and_switching_them_on_again_is_silent()
    {
        using var game = new GameHarness().LoadHub();
        var sound = game.Find<SoundManager>();

        // Taken after loading, so a click played during start-up can't upset the counts below.
        var before = Clicks(game);
        // The argument picks the channel, false for effects and true for music, and each call
        // flips it. The same call below therefore turns effects on again.
        sound.ToggleSetting(false);
        Assert.Equal(before + 1, Clicks(game));
        Assert.False(SoundManager.sound);
        Assert.True(sound.soundOff!.activeSelf);
        // The default of -1 is neither off (0) nor on (1), so a missing key fails the check.
        Assert.Equal(0, game.Saved.GetInt(SavedKeys.Sound, -1));

        sound.ToggleSetting(false);
        Assert.Equal(before + 1, Clicks(game));
        Assert.True(SoundManager.sound);
        Assert.False(sound.soundOff.activeSelf);
        Assert.Equal(1, game.Saved.GetInt(SavedKeys.Sound, -1));
    }

    [Fact]
    public void Music_off_mutes_the_music_only_and_effects_off_leaves_the_music_alone()
    {
        using var game = new GameHarness().LoadHub();
        var sound = game.Find<SoundManager>();

        sound.ToggleSetting(true);
        Assert.True(sound.BGM!.mute);
        Assert.True(sound.musicOff!.activeSelf);
        Assert.Equal(0, game.Saved.GetInt(SavedKeys.Music, -1));
        sound.PlaySound(SoundIds.Upgrade);
        Assert.Equal("upgrade", game.Runtime.Audio.History[^1].clip);

        // Music is off at this point, so the first call brings it back and the second turns only
        // effects off.
        sound.ToggleSetting(true);
        sound.ToggleSetting(false);
        Assert.False(sound.BGM.mute);
    }

    [Fact]
    public void Saved_settings_are_restored_with_their_indicators_and_effects_off_drops_every_play()
    {
        using var game = ShellGame.Saved((SavedKeys.Sound, 0), (SavedKeys.Music, 0)).LoadHub();
        var sound = game.Find<SoundManager>();
        // Baseline for the three ways of playing below: by id, by id at a transform, and with a
        // clip passed in directly.
        var plays = game.Runtime.Audio.History.Count;

        sound.PlaySound(SoundIds.Hit);
        sound.PlayOnPos(SoundIds.BotDeath, sound.transform);
        sound.PlayOneShot(new CloneGym.Engine.Audio.AudioClip("coin"), 0.7f);

        Assert.True(sound.soundOff!.activeSelf);
        Assert.True(sound.musicOff!.activeSelf);
        Assert.True(sound.BGM!.mute);
        Assert.Equal(plays, game.Runtime.Audio.History.Count);
    }

    // What each id sounds like: the host synthesises clips by these names.
    private static readonly (int Id, string Clip)[] Table =
    [
        (SoundIds.Click, "click"),
        (SoundIds.Pop, "pop"),
        (SoundIds.FightStart, "fanfare"),
        (SoundIds.Whoosh, "whoosh"),
        (SoundIds.ToolUnlocked, "unlock"),
        (SoundIds.Upgrade, "upgrade"),
        (SoundIds.Hit, "punch"),
        (SoundIds.BotDeath, "bot_death"),
        (SoundIds.PlayerDeath, "player_death"),
    ];

    [Fact]
    public void Each_id_plays_its_clip_flat_at_full_volume_and_placed_where_asked()
    {
        using var game = new GameHarness().LoadHub();
        var sound = game.Find<SoundManager>();
        var at = SceneKitNode(new System.Numerics.Vector3(3f, 0f, 4f));

        // Compares order as well as names, so the rows of Table must stay in the order of the
        // manager's clips.
        Assert.Equal(Table.Select(row => row.Clip), sound.clips.Select(c => c.name));
        foreach (var (id, clip) in Table)
        {
            sound.PlaySound(id);
            // Has to be read before the next play, which becomes the newest entry in turn.
            var flat = game.Runtime.Audio.History[^1];
            sound.PlayOnPos(id, at);
            var placed = game.Runtime.Audio.History[^1];

            // The id stands on both sides only so that a failure shows which row broke. A null
            // position means the sound was played flat.
            Assert.Equal((id, clip, 1f, (System.Numerics.Vector3?)null), (id, flat.clip, flat.volume, flat.position));
            Assert.Equal((id, clip, 1f, (System.Numerics.Vector3?)at.position), (id, placed.clip, placed.volume, placed.position));
            Assert.Equal((id, clip), (id, sound.clip!.name));
        }
    }

    private static Transform SceneKitNode(System.Numerics.Vector3 position)
    {
        var node = new GameObject("SoundSpot");
        node.transform.position = position;
        return node.transform;
    }

    private static int Clicks(GameHarness game) => game.Runtime.Audio.History.Count(p => p.clip == "click");
}
