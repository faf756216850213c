namespace CloneGym.Game.Ui;

/// <summary>
/// A level from 0 to 1 set along a track: pressing the track and dragging along it follows the
/// pointer, and a click anywhere on it jumps there, however quick. The fill and the knob show the
/// level and the readout says it in percent; the owner hears every change.
/// </summary>
public sealed class SettingSlider : Behaviour
{
    public float value = 1f;

    /// <summary>What 0 and 1 stand for, so the readout says the setting's own number.</summary>
    public float shownMin;

    public float shownMax = 100f;

    public Image? fill;

    public RectTransform? knob;

    public Text? readout;

    public Action<float>? changed;

    private Button? _track;

    /// <summary>Sets the level from the owner's side: shown, but not reported back.</summary>
    public void Show(float level)
    {
        value = Math.Clamp(level, 0f, 1f);
        Refresh();
    }

    /// <summary>Moves the level to where a screen point lies along the track.</summary>
    public void Follow(Vector2 screenPoint)
    {
        if (_track?.GetComponent<RectTransform>() is not { } rect || !rect.TryScreenToLocal(screenPoint, out var local))
        {
            return;
        }

        var run = Run(rect);
        var level = Math.Clamp(local.X / run + 0.5f, 0f, 1f);
        if (level != value)
        {
            value = level;
            Refresh();
            changed?.Invoke(value);
        }
    }

    protected override void Awake()
    {
        _track = GetComponent<Button>();
        // The click carries no point: it is where the pointer let go, the frame's last event when
        // the host reported presses as events.
        _track?.onClick.AddListener(() =>
        {
            var input = Runtime.Current.Input;
            Follow(input.pointerEvents.Count > 0 ? input.pointerEvents[^1].Position : input.pointerPosition);
        });
    }

    protected override void Start() => Refresh();

    protected override void Update()
    {
        if (_track is { pressed: true })
        {
            Follow(Runtime.Current.Input.pointerPosition);
        }
    }

    // The knob's centre travels the track less a knob's width, so it never hangs over an end.
    private float Run(RectTransform rect) => MathF.Max(1f, rect.rect.width - (knob?.sizeDelta.X ?? 0f));

    private void Refresh()
    {
        if (fill is not null)
        {
            fill.fillAmount = value;
        }

        if (knob is not null && _track?.GetComponent<RectTransform>() is { } rect)
        {
            knob.anchoredPosition = new Vector2((value - 0.5f) * Run(rect), 0f);
        }

        if (readout is not null)
        {
            readout.text = $"{MathF.Round(shownMin + (shownMax - shownMin) * value)}%";
        }
    }
}
