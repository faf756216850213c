using CloneGym.Engine.Core;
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

        var before = Clicks(game);
        sound.ToggleSetting(false);
        Assert.Equal(before + 1, Clicks(game));
        Assert.False(SoundManager.sound);
        Assert.True(sound.soundOff!.activeSelf);
        Assert.Equal(0, game.Saved.GetInt("sound", -1));

        sound.ToggleSetting(false);
        Assert.Equal(before + 1, Clicks(game));
        Assert.True(SoundManager.sound);
        Assert.False(sound.soundOff.activeSelf);
        Assert.Equal(1, game.Saved.GetInt("sound", -1));
    }

    [Fact]
    public void Music_off_mutes_the_music_only_and_effects_off_leaves_the_music_alone()
    {
        using var game = new GameHarness().LoadHub();
        var sound = game.Find<SoundManager>();

        sound.ToggleSetting(true);
        Assert.True(sound.BGM!.mute);
        Assert.True(sound.musicOff!.activeSelf);
        Assert.Equal(0, game.Saved.GetInt("music", -1));
        sound.PlaySound(5);
        Assert.Equal("upgrade", game.Runtime.Audio.History[^1].clip);

        sound.ToggleSetting(true);
        sound.ToggleSetting(false);
        Assert.False(sound.BGM.mute);
    }

    [Fact]
    public void Saved_settings_are_restored_with_their_indicators_and_effects_off_drops_every_play()
    {
        using var game = ShellGame.Saved(("sound", 0), ("music", 0)).LoadHub();
        var sound = game.Find<SoundManager>();
        var plays = game.Runtime.Audio.History.Count;

        sound.PlaySound(6);
        sound.PlayOnPos(7, sound.transform);
        sound.PlayOneShot(new CloneGym.Engine.Audio.AudioClip("coin"), 0.7f);

        Assert.True(sound.soundOff!.activeSelf);
        Assert.True(sound.musicOff!.activeSelf);
        Assert.True(sound.BGM!.mute);
        Assert.Equal(plays, game.Runtime.Audio.History.Count);
    }

    [Theory]
    [InlineData(0, "click")]
    [InlineData(1, "pop")]
    [InlineData(2, "fanfare")]
    [InlineData(3, "whoosh")]
    [InlineData(4, "unlock")]
    [InlineData(5, "upgrade")]
    [InlineData(6, "punch")]
    [InlineData(7, "bot_death")]
    [InlineData(8, "player_death")]
    public void Each_id_plays_its_clip(int id, string clip)
    {
        using var game = new GameHarness().LoadHub();
        var sound = game.Find<SoundManager>();
        var at = SceneKitNode(new System.Numerics.Vector3(3f, 0f, 4f));

        sound.PlaySound(id);
        var flat = game.Runtime.Audio.History[^1];
        sound.PlayOnPos(id, at);
        var placed = game.Runtime.Audio.History[^1];

        Assert.Equal((clip, 1f, null), (flat.clip, flat.volume, flat.position));
        Assert.Equal((clip, 1f, at.position), (placed.clip, placed.volume, placed.position));
        Assert.Equal(clip, sound.clip!.name);
    }

    private static Transform SceneKitNode(System.Numerics.Vector3 position)
    {
        var node = new GameObject("SoundSpot");
        node.transform.position = position;
        return node.transform;
    }

    private static int Clicks(GameHarness game) => game.Runtime.Audio.History.Count(p => p.clip == "click");
}
