namespace CloneGym.Game.Ui;

/// <summary>Plays effects by id or clip and owns the sound and music settings.</summary>
public sealed class SoundManager : Behaviour
{
    public static SoundManager? instance;

    public static bool sound = true;

    public static bool music = true;

    public AudioSource? SoundEff;
    public AudioSource? BGM;
    public AudioClip[] clips = [];
    public AudioClip? clip;
    public GameObject? soundOff;
    public GameObject? musicOff;

    public void PlaySound(int id)
    {
    }

    public void PlayOnPos(int id, Transform t)
    {
    }

    public void PlayOneShot(AudioClip? c, float volume)
    {
    }

    public void ToggleSetting(bool isMusic)
    {
    }

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }
}
