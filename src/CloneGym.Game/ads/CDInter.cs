namespace CloneGym.Game.Ads;

/// <summary>
/// The countdown badge before an in-play interstitial: five seconds on a draining ring, then the
/// ad, and the main UI's timer starts its period again. Hidden early, it asks for nothing.
/// </summary>
public sealed class CDInter : Behaviour
{
    public const float Count = 5f;

    public Text? CDText;
    public Image? fill;
    public float temp;

    private const string Unit = "s";

    [NotCopied]
    private Tween? _drain;

    /// <summary>The label for a time left: whole seconds cut toward zero, then "s".</summary>
    public static string Label(float left) => Whole(left).ToString(System.Globalization.CultureInfo.InvariantCulture) + Unit;

    protected override void Awake()
    {
        CDText = transform.GetChild(0).GetComponent<Text>();
        fill = transform.GetChild(1).GetComponent<Image>();
    }

    protected override void OnEnable()
    {
        temp = Count;
        if (fill is null)
        {
            return;
        }

        // The badge comes back every minute or so: its drain is kept and replayed.
        fill.fillAmount = 1f;
        if (_drain is { target: var target } kept && target == fill)
        {
            kept.Restart();
            return;
        }

        _drain = fill.TweenFill(0f, Count).SetEase(Ease.Linear).OnComplete(Finish);
    }

    protected override void Update()
    {
        temp -= Time.deltaTime;
        if (CDText is not null)
        {
            // Label's text, written in place: the badge reads a new number only once a second.
            LabelNumbers.ShowInt(CDText, Whole(temp), Unit);
        }
    }

    protected override void OnDisable() => _drain?.Kill();

    private static int Whole(float seconds) => (int)seconds;

    private void Finish()
    {
        MaxManager.instance?.ShowInter(AdPlacements.ShowInterWhenPlaying);
        if (UIManager.instance is { } ui && MaxManager.instance is { } ads)
        {
            ui.delayAfkInter = ads.DefaultTimeInter;
        }

        gameObject.SetActive(false);
    }
}
