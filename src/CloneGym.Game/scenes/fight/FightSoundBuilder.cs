namespace CloneGym.Game.Scenes.Fight;

/// <summary>The fight scene's own sound manager: effects by id, the music, and the settings it reads.</summary>
public static class FightSoundBuilder
{
    /// <summary>The effect table by sound id: the click, a jab, the bell, the crowd, a heavy hit.</summary>
    public static readonly string[] ClipNames = ["click", "punch", "fight_start", "whoosh", "hit"];

    public static SoundManager Build()
    {
        var obj = SceneKit.Node("SoundManager", null);
        var effects = obj.AddComponent<AudioSource>();
        var bgm = obj.AddComponent<AudioSource>();
        bgm.clip = new AudioClip("music", 90f);
        bgm.loop = true;
        bgm.volume = 0.5f;
        bgm.playOnAwake = true;
        var sound = obj.AddComponent<SoundManager>();
        sound.SoundEff = effects;
        sound.BGM = bgm;
        sound.clips = Array.ConvertAll(ClipNames, name => new AudioClip(name));
        return sound;
    }
}
