/*
 * Reads the saved switches and levels in Awake, pushes the music ones to the music source, and
 * from then on gates effects on the sound switch and scales them by the sound volume. The settings
 * are static and so shared between instances, while the audio sources and the "off" objects belong
 * to one manager. A change updates the static value and saves it; a music change also goes through
 * MuteMusic, which makes it audible at once.
 */
namespace CloneGym.Game.Ui;

/// <summary>Plays effects by id or clip and owns the sound and music settings: each can be
/// switched off, and each has a level from 0 to 1 that the sliders set.</summary>
public sealed class SoundManager : Behaviour
{
    public static SoundManager? instance;

    public AudioSource? SoundEff;
    public AudioSource? BGM;
    public AudioClip[] clips = [];
    public AudioClip? clip;

    public static bool sound = true;

    public GameObject? soundOff;

    public static bool music = true;

    public GameObject? musicOff;

    public static float soundVolume = 1f;

    public static float musicVolume = 1f;

    /// <summary>The music source's level at full music volume.</summary>
    public float musicLevel = 0.5f;

    public void PlaySound(int id)
    {
        if (!sound)
        {
            return;
        }

        // The id is an index into clips, so one outside the array throws, though only while sound
        // is on.
        clip = clips[id];
        SoundEff?.PlayOneShot(clip, soundVolume);
    }

    public void PlayOnPos(int id, Transform t)
    {
        if (!sound)
        {
            return;
        }

        clip = clips[id];
        AudioSource.PlayClipAtPoint(clip, t.position, soundVolume);
    }

    public void PlayOneShot(AudioClip? c, float volume)
    {
        if (sound)
        {
            SoundEff?.PlayOneShot(c, volume * soundVolume);
        }
    }

    public void ToggleSetting(bool isMusic)
    {
        // The click goes out under the old setting: turning effects off clicks, turning them on is silent.
        PlaySound(SoundIds.Click);
        if (isMusic)
        {
            music = !music;
            musicOff?.SetActive(!music);
            SavedState.SetInt(SavedKeys.Music, music ? 1 : 0);
            MuteMusic();
        }
        else
        {
            sound = !sound;
            soundOff?.SetActive(!sound);
            SavedState.SetInt(SavedKeys.Sound, sound ? 1 : 0);
        }
    }

    public void SetSoundVolume(float level)
    {
        soundVolume = Math.Clamp(level, 0f, 1f);
        SavedState.SetFloat(SavedKeys.SoundVolume, soundVolume);
    }

    public void SetMusicVolume(float level)
    {
        musicVolume = Math.Clamp(level, 0f, 1f);
        SavedState.SetFloat(SavedKeys.MusicVolume, musicVolume);
        MuteMusic();
    }

    protected override void Awake()
    {
        instance = this;
        // A missing key reads as 1, so a first run starts with both switches on and both levels
        // full.
        sound = SavedState.GetInt(SavedKeys.Sound, 1) == 1;
        music = SavedState.GetInt(SavedKeys.Music, 1) == 1;
        soundVolume = Math.Clamp(SavedState.GetFloat(SavedKeys.SoundVolume, 1f), 0f, 1f);
        musicVolume = Math.Clamp(SavedState.GetFloat(SavedKeys.MusicVolume, 1f), 0f, 1f);
        if (soundOff is not null && musicOff is not null)
        {
            musicOff.SetActive(!music);
            soundOff.SetActive(!sound);
        }

        MuteMusic();
    }

    protected override void OnDestroy()
    {
        // Another manager may have taken the slot in its own Awake; clearing it then would leave
        // callers without one.
        if (instance == this)
        {
            instance = null;
        }
    }

    private void MuteMusic()
    {
        if (BGM is not null)
        {
            BGM.mute = !music;
            // With musicLevel 0.5 and the player's level at 0.5 the source gets 0.25. Mute is set
            // apart from volume, so switching music off keeps the level.
            BGM.volume = musicLevel * musicVolume;
        }
    }
}
