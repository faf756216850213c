namespace CloneGym.Game.Ui;

/// <summary>
/// Makes a button answer its press in the same frame: it gives in and springs back, and plays
/// its sound when it has one (buttons whose action already sounds, like an upgrade, keep quiet).
/// </summary>
public sealed class ButtonFeedback : Behaviour
{
    public const int Silent = -1;

    public int soundId = Silent;

    /// <summary>The scale the button gives in to before springing back.</summary>
    public float punch = 0.9f;

    protected override void Start() => GetComponent<Button>()?.onClick.AddListener(Answer);

    private void Answer()
    {
        if (punch > 0f)
        {
            transform.Pulse(punch);
        }

        if (soundId != Silent)
        {
            SoundManager.instance?.PlaySound(soundId);
        }
    }
}
