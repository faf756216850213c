namespace CloneGym.Game.Ui;

/// <summary>
/// The countdown to the next in-play interstitial, past player level 1 and only with an ad
/// service: at six seconds left the badge shows and the countdown waits until it has played.
/// </summary>
public sealed class InterstitialTimer : Behaviour
{
    /// <summary>The badge shows for this many seconds before its ad.</summary>
    public const float BadgeLead = 6f;

    private UIManager? _ui;

    protected override void Awake() => _ui = GetComponent<UIManager>();

    protected override void Start()
    {
        if (_ui is not null && MaxManager.instance is { } ads)
        {
            _ui.delayAfkInter = ads.DefaultTimeInter;
        }
    }

    protected override void Update()
    {
        if (_ui?.CdInter is not { } badge)
        {
            return;
        }

        var level = GameManager.instance?.player?.level ?? 1;
        if (MaxManager.instance is not null && level > 1)
        {
            badge.SetActive(_ui.delayAfkInter <= BadgeLead);
            if (!badge.activeSelf)
            {
                _ui.delayAfkInter -= Time.deltaTime;
            }
        }
        else
        {
            badge.SetActive(false);
        }
    }
}
